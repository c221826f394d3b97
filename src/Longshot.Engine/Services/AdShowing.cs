/*
 * Holds one value at a time, unlike the combinable AdKinds flags, and defaults to None.
 */
namespace Longshot.Engine.Services;

public enum AdShowing { None, Interstitial, Rewarded }
