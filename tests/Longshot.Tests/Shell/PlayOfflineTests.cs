/*
 * Starts the game without a network, presses PLAY OFFLINE on the loader's notice and checks how
 * far that choice reaches. It has to let the loader pass again within one host, must not replace
 * the wait for the interstitial, and has to be forgotten by a second host on the same data
 * directory. Start stores FirstTime as -1 before each launch, so the way out of the loader leads
 * to the main menu.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Store;
using Longshot.Engine.Testing;
using Longshot.Game.Content;

namespace Longshot.Tests.Shell;

/// <summary>The no-connection notice lets the player in without a network, for that run only, and the interstitial rule stays.</summary>
[Collection("Runtime")]
public sealed class PlayOfflineTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("longshot-offline-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    private HeadlessHost Start(bool adsLoaded = true)
    {
        // The store is closed before the game opens the same file.
        using (var store = PrefStore.Open(Path.Combine(dir, "prefs.db"), new MemoryLog())) store.SetInt("FirstTime", -1);
        return WholeGame.Start(dataDir: dir, online: false, adsLoaded: adsLoaded);
    }

    [Fact]
    public void PlayOfflinePassesTheGateForThisRun()
    {
        using var host = Start();
        host.RunSeconds(1);
        Assert.Equal(0, host.ActiveSceneIndex);
        host.Click("PlayOfflineButton");
        host.RunUntil(() => host.ActiveSceneIndex == SceneTable.MainMenu, 10, "main menu after PLAY OFFLINE");
        // later probes (the menu's own) are still sent and fail; the loader no longer asks
        var checks = host.ProbeFake.Checks;
        host.Runtime.SceneManager.LoadScene(SceneTable.Loader);
        host.RunUntil(() => host.ActiveSceneIndex == SceneTable.MainMenu, 10, "the loader lets the same run through again");
        Assert.Null(host.TryFind("NoInternet"));
        Assert.True(host.ProbeFake.Checks - checks <= 1, "the loader sent no probes of its own");
    }

    [Fact]
    public void WithoutAnInterstitialPlayOfflineStillWaits()
    {
        using var host = Start(adsLoaded: false);
        // Gives the first probe time to fail, which brings up the notice holding the button.
        host.RunSeconds(1);
        host.Click("PlayOfflineButton");
        host.RunSeconds(3);
        Assert.Equal(0, host.ActiveSceneIndex);
        Assert.Null(host.TryFind("NoInternet"));   // a probe sent before the choice must not bring it back
    }

    [Fact]
    public void ANewRunAsksAgain()
    {
        // The block disposes the first host, and with it the run, before the second one opens the
        // same directory.
        using (var first = Start())
        {
            first.RunSeconds(1);
            first.Click("PlayOfflineButton");
            first.RunUntil(() => first.ActiveSceneIndex == SceneTable.MainMenu, 10, "main menu");
        }
        using var again = WholeGame.Start(dataDir: dir, online: false);
        again.RunSeconds(1);
        Assert.Equal(0, again.ActiveSceneIndex);
        // The notice is back although the directory is the same, so the choice was not kept in the
        // store.
        Assert.NotNull(again.TryFind("NoInternet"));
    }
}
