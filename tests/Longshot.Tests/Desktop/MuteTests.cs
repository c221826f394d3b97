using Longshot.Desktop.Hosting;
using Longshot.Engine.Services;
using Longshot.Engine.Testing;

namespace Longshot.Tests.Desktop;

/// <summary>--mute silences one run; the stored volume is the player's, whatever the command line said.</summary>
[Collection("Runtime")]
public sealed class MuteTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("longshot-mute-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>One start of the game on the shared data folder, with or without --mute; returns what the device heard.</summary>
    private (float Stored, float Device) Start(bool mute, int scene)
    {
        var device = new NullAudioBackend();
        using var host = WholeGame.Start(dataDir: dir, services: s => new ServiceSet
            {
                Store = s.Store, Log = s.Log, Clock = s.Clock, Probe = s.Probe, Ads = s.Ads, Database = s.Database,
                Analytics = s.Analytics, Promotion = s.Promotion, Urls = s.Urls, App = s.App, DataDir = s.DataDir,
                Audio = mute ? new MutedAudio(device) : device,
                StartupNotice = s.StartupNotice,
            });
        host.RunUntil(() => host.ActiveSceneIndex == scene, 10, $"scene {scene}");
        host.RunFrames(30); // the menu writes its volume slider every frame
        return (host.Store.GetFloat("volume"), device.MasterVolume);
    }

    [Fact]
    public void A_muted_run_is_silent_and_the_next_run_without_mute_is_not()
    {
        var first = Start(mute: true, scene: 3);   // the first run writes the defaults
        Assert.Equal(1f, first.Stored);
        Assert.Equal(0f, first.Device);

        var menu = Start(mute: true, scene: 2);
        Assert.Equal(1f, menu.Stored);
        Assert.Equal(0f, menu.Device);

        var later = Start(mute: false, scene: 2);
        Assert.Equal(1f, later.Stored);
        Assert.Equal(1f, later.Device);
    }
}
