using Longshot.Engine.Core;

namespace Longshot.Game.Ads;

/// <summary>Hides the banner when the panel it sits on opens.</summary>
public sealed class oneneblebanner : Behaviour
{
    protected override void OnEnable() => FindObjectOfType<BannerAdScript>()?.HideBanner();
}
