using Longshot.Engine.Core;

namespace Longshot.Game.Ads;

/// <summary>Keeps the banner off the panel it sits on: hides it when the panel opens and again when it closes.</summary>
public sealed class hidebanner : Behaviour
{
    protected override void OnEnable() => FindObjectOfType<BannerAdScript>()?.HideBanner();

    protected override void OnDisable() => FindObjectOfType<BannerAdScript>()?.HideBanner();
}
