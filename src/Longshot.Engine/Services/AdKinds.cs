namespace Longshot.Engine.Services;

/// <summary>The placements a house-ad service serves.</summary>
[Flags]
public enum AdKinds { None = 0, Interstitial = 1, Rewarded = 2, Banner = 4, All = Interstitial | Rewarded | Banner }
