/*
 * Runs the shop screens and advertisement placements in a headless host, with a scripted ad
 * service in place of a real one. The host is given Build as its scene callback, which fills the
 * parts that Parts and OpenShop read. Tests then act through Host, Ads and Store, and dispose the
 * scene to release the host.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Services;
using Longshot.Engine.Store;
using Longshot.Game.Ads;
using Longshot.Game.Content.Scenes.Shop;
using Longshot.Game.Content.Ui;

namespace Longshot.Tests.Fixtures;

/// <summary>A menu-like test scene: the advertisement placements and a canvas carrying the shop screens.</summary>
public sealed class ShopScene : IDisposable
{
    public HeadlessHost Host { get; }
    public ScriptedAds Ads { get; } = new();
    public ShopScreenParts Parts => parts ?? throw new InvalidOperationException("the scene has not been built");
    private ShopScreenParts? parts;

    /// <summary>
    /// Opening the shop comes after the two frames because Parts throws until Build has run.
    /// </summary>
    public ShopScene(Action<PrefStore>? seed = null, bool openShop = false)
    {
        Host = AdScenes.Host(Build, Ads, seed: seed);
        Host.RunFrames(2);
        if (openShop) OpenShop();
    }

    private void Build(Scene scene)
    {
        AdSceneObjects.AddPlacements(scene);
        var canvas = UiKit.Canvas(scene, "MenuCanvas");
        parts = ShopScreens.Build(canvas.Transform);
    }

    public PrefStore Store => Host.Store;

    public void OpenShop()
    {
        Parts.GunShop.SetActive(true);
        Host.RunFrames(2);
    }

    public bool Active(string name) => Host.TryFind(name) is not null;

    /// <summary>Plays out a rewarded video whose reward the service reports earned.</summary>
    public void EarnReward()
    {
        // Fails here if no rewarded listener was registered, since the reward is delivered by
        // calling that listener directly.
        Assert.NotNull(Ads.Rewarded);
        Ads.Rewarded!(AdEvent.RewardEarned, new AdError(""));
        Host.RunFrames(2);
    }

    public void Dispose() => Host.Dispose();
}
