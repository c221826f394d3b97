using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Game.Ads;

namespace Longshot.Game.MissionRules.SetPieces;

/// <summary>On the mission-won panel: shows the banner, lets time run again and plays the win animation.</summary>
public sealed class onLevelWin : Behaviour
{
    // Set by the scene builder.
    public Animator? info;

    protected override void OnEnable()
    {
        FindObjectOfType<BannerAdScript>()?.ShowBanner();
        Time.TimeScale = 1f;
        StartSequence(AnimStart());
    }

    /// <summary>Starts the win animation.</summary>
    public IEnumerator<Wait> AnimStart()
    {
        info?.SetBool("startAnim", true);
        yield return Wait.NextFrame;
    }
}
