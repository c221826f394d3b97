namespace Longshot.Desktop.CommandLine;

/// <summary>An advertisement the desktop opens by itself once it is loaded (for screenshots and checks).</summary>
public enum ShowAdKind { Interstitial, Rewarded, Banner, Promo }
