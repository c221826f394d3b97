/*
 * Whether advertisements run; the parser yields None only for "--ads none".
 */
namespace Longshot.Desktop.CommandLine;

public enum AdsMode { House, None }
