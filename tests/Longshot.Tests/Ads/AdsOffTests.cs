using Longshot.Engine.Services;
using Longshot.Engine.Store;
using Longshot.Engine.Testing;

namespace Longshot.Tests.Ads;

/// <summary>"--ads none" must not keep the game on its loading screen.</summary>
[Collection("Runtime")]
public sealed class AdsOffTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("longshot-adsoff-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData(false, AdKinds.All, true)]   // advertisements off: nothing to wait for
    [InlineData(true, AdKinds.None, false)]  // on, but no interstitial ever loads: the loader waits
    public void The_loader_waits_for_an_interstitial_only_while_advertisements_are_on(bool enabled, AdKinds kinds, bool leaves)
    {
        using (var store = PrefStore.Open(Path.Combine(dir, "prefs.db"), new MemoryLog())) store.SetInt("FirstTime", -1);
        var log = new MemoryLog();
        var ads = new HouseAdService(new HouseAdOptions { Enabled = enabled, Kinds = kinds, LoadSeconds = 0f }, log);
        using var host = WholeGame.Start(dataDir: dir, services: set => AdScenes.WithAds(set, ads));
        host.RunSeconds(5f);
        Assert.Equal(leaves ? 2 : 0, host.ActiveSceneIndex);
        Assert.False(ads.IsInterstitialLoaded());
    }
}
