/*
 * Selects the program that DesktopUrlOpener starts to open a link.
 */
namespace Longshot.Desktop.Hosting;

public enum DesktopKind { Linux, MacOS, Windows }
