namespace Longshot.Engine.Services;

public sealed class HouseAdOptions
{
    /// <summary>False for "--ads none": nothing ever loads, and the service says so through <see cref="IAdService.Enabled"/>.</summary>
    public bool Enabled { get; init; } = true;
    /// <summary>Which placements ever load (a test can leave one out, or all of them: "never loads").</summary>
    public AdKinds Kinds { get; init; } = AdKinds.All;
    /// <summary>Seconds after start (and after each close) until a placement is loaded again; 0 loads at once.</summary>
    public float LoadSeconds { get; init; } = 1.5f;
    /// <summary>An interstitial can be closed after this many seconds.</summary>
    public float InterstitialMinSeconds { get; init; } = 3f;
    /// <summary>Length of the rewarded video's countdown.</summary>
    public float RewardedSeconds { get; init; } = 5f;
    /// <summary>Close an interstitial by itself once it may be closed (headless runs have no player to click).</summary>
    public bool AutoClose { get; init; }
}
