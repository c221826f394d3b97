/*
 * Tags a stored value's type; rows keep these numbers, so renumbering misreads existing files.
 */
namespace Longshot.Engine.Store;

public enum PrefType { Int = 1, Float = 2, String = 3 }
