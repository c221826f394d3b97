/*
 * Boots the game headless into the loader scene and checks where it goes next, what a first run
 * writes, and how it waits for the network probe and the interstitial. Seed writes prefs.db in the
 * test's own directory and closes it, then Start opens the game on that directory, so seeding has
 * to come first. A stored FirstTime of -1 gives a normal start; without it the game takes the
 * first-run path. Scene 0 is the loader, 2 the main menu, 1 and 3 the missions of cities 1 and 2.
 * SilentProbe keeps callbacks back so that a test decides when answers arrive.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Services;
using Longshot.Engine.Store;
using Longshot.Engine.Testing;
using Longshot.Engine.UI;
using Longshot.Game.Shell;

namespace Longshot.Tests.Shell;

/// <summary>
/// xUnit does not run classes of one collection in parallel. That matters here because the tests
/// read and set statics such as MainMenuScript.leveltoload and Loading.once.
/// </summary>
[Collection("Runtime")]
public sealed class LoaderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so even the rows of a theory get separate
    /// directories and stores.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("longshot-loader-").FullName;

    public void Dispose()
    {
        // A file that is still held open only leaves the directory behind; it does not fail the
        // test.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    private void Seed(Action<PrefStore> write)
    {
        // Disposed before the method returns, so the seeded values are stored and the file is
        // closed when the game opens it.
        using var store = PrefStore.Open(Path.Combine(dir, "prefs.db"), new MemoryLog());
        write(store);
    }

    private HeadlessHost Start(bool online = true, bool ads = true, bool offline = false, IConnectivityProbe? probe = null)
        => WholeGame.Start(dataDir: dir, online: online, adsLoaded: ads, offline: offline, probe: probe);

    [Fact]
    public void FirstRunWritesTheDefaultsAndOpensCityTwoMissionOne()
    {
        using var host = Start();
        // The first run stores city 2, and that city's mission scene is 3.
        host.RunUntil(() => host.ActiveSceneIndex == 3, 10, "city-2 mission scene");

        var s = host.Store;
        Assert.Equal(-1, s.GetInt("FirstTime"));
        Assert.Equal(1, s.GetInt("quality"));
        Assert.Equal(2, s.GetInt("city"));
        Assert.Equal(5f, s.GetFloat("sensitivity"));
        // Compared with the running audio's volume, so the stored default and the level in use
        // have to agree.
        Assert.Equal(host.Audio.MasterVolume, s.GetFloat("volume"));
        foreach (var key in new[] { "nextmission", "practice", "ingamesniper", "currentmission", "newcurrentmission" })
            Assert.Equal(1, s.GetInt(key));
        Assert.True(MainMenuScript.firsttime);
        Assert.True(Loading.onceLevel);
    }

    [Fact]
    public void NormalStartOpensTheMainMenuAndWritesNoDefaults()
    {
        // City 1 is stored as well, to show that a normal first pass goes to the menu whatever
        // city was chosen.
        Seed(s => { s.SetInt("FirstTime", -1); s.SetInt("city", 1); });
        using var host = Start();
        host.RunUntil(() => host.ActiveSceneIndex == 2, 10, "main menu");
        Assert.False(host.Store.HasKey("quality"));
        Assert.False(MainMenuScript.firsttime);
        Assert.False(Loading.once);
    }

    /// <summary>
    /// In a first-run process the stored city decides which mission opens. Target 1 with city 2
    /// gives scene 3, and target 3 with city 1 gives scene 1; target 2 and city 0 leave the target
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1, 1)]   // normal process: the caller's target stands
    [InlineData(false, 3, 1, 3)]
    [InlineData(false, 2, 2, 2)]
    [InlineData(true, 1, 2, 3)]    // first-run process: a mission target becomes the current city's scene
    [InlineData(true, 1, 1, 1)]
    [InlineData(true, 3, 1, 1)]
    [InlineData(true, 2, 1, 2)]    // the main menu is never replaced
    [InlineData(true, 1, 0, 1)]    // a city never chosen leaves the target alone
    public void ALaterPassOpensTheHandOffTarget(bool firstRun, int target, int city, int expected)
    {
        if (!firstRun) Seed(s => s.SetInt("FirstTime", -1));
        using var host = Start();
        // The first pass must be over before city and target are set, because a first run writes
        // city 2 itself and would overwrite the value under test.
        host.RunUntil(() => host.ActiveSceneIndex is 2 or 3, 10, "first scene after boot");
        host.Store.SetInt("city", city);
        MainMenuScript.leveltoload = target;
        host.Runtime.SceneManager.LoadScene(0);
        // The scene does not change inside LoadScene. Without this wait the next one would succeed
        // at once on the old scene 2 or 3.
        host.RunUntil(() => host.ActiveSceneIndex == 0, 2, "loader");
        host.RunUntil(() => host.ActiveSceneIndex != 0, 10, "scene after the loader");
        Assert.Equal(expected, host.ActiveSceneIndex);
    }

    [Fact]
    public void WithoutAnInterstitialTheLoaderWaitsAndShowsNoNotice()
    {
        Seed(s => s.SetInt("FirstTime", -1));
        using var host = Start(ads: false);
        host.RunSeconds(5);
        Assert.Equal(0, host.ActiveSceneIndex);
        Assert.Null(host.TryFind("NoInternet"));
    }

    [Fact]
    public void LosingTheNetworkShowsTheNoticeUntilItReturns()
    {
        Seed(s => s.SetInt("FirstTime", -1));
        using var host = Start(online: false);
        host.RunSeconds(1);
        Assert.Equal(0, host.ActiveSceneIndex);
        Assert.NotNull(host.TryFind("NoInternet"));

        // The notice has to go by itself within 2 seconds of a good answer; the scene change is
        // waited for separately.
        host.ProbeFake.Connected = true;
        host.RunUntil(() => host.TryFind("NoInternet") is null, 2, "notice hidden");
        host.RunUntil(() => host.ActiveSceneIndex == 2, 10, "main menu");
    }

    [Fact]
    public void AtMostFourProbesWaitAtOnce()
    {
        Seed(s => s.SetInt("FirstTime", -1));
        var silent = new SilentProbe();
        using var host = Start(probe: silent);
        // No answer ever comes, so 30 frames are plenty to reach the limit. Equality checks both
        // sides: the loader fills all its slots and then stops asking.
        host.RunFrames(30);
        Assert.Equal(Loading.MaxProbesInFlight, silent.Started);
        Assert.Equal(0, host.ActiveSceneIndex);
    }

    [Fact]
    public void OnASlowNetworkTheMenusOwnCheckStillAnswers()
    {
        // 150 ms of round trip: the loader's checks are still out when the menu asks its own
        Seed(s => s.SetInt("FirstTime", -1));
        using var server = new LoopbackServer(new Reply(204) { Latency = TimeSpan.FromMilliseconds(150) });
        HeadlessHost? h = null;
        // The probe needs a Post before the host exists, since the host is started with that
        // probe. Answers that come while h is still null wait here and are handed to the runtime
        // once Start has returned.
        var early = new System.Collections.Concurrent.ConcurrentQueue<Action>();
        void Post(Action a) { if (h is { } host) host.Runtime.Post(a); else early.Enqueue(a); }
        using var probe = new HttpConnectivityProbe(server.BaseUri, Post, new MemoryLog());
        using var host = h = Start(probe: probe);
        while (early.TryDequeue(out var a)) host.Runtime.Post(a);

        var sw = System.Diagnostics.Stopwatch.StartNew();
        // Limited by the wall clock, not by frames, because the server's delay passes in real
        // time. Both the scene and the menu's own answer are needed; the two asserts below tell
        // which one was missing.
        while (!(host.ActiveSceneIndex == 2 && MainMenuScript.connectionStatus) && sw.Elapsed.TotalSeconds < 10)
        {
            host.RunFrame();
            Thread.Sleep(4); // real time for the answers to come back
        }
        Assert.True(host.ActiveSceneIndex == 2, $"still in scene {host.ActiveSceneIndex} after {sw.Elapsed.TotalSeconds:F1} s");
        Assert.True(MainMenuScript.connectionStatus, $"the menu's check never answered (frame {host.Runtime.Time.FrameCount}, {probe.Pending} pending)");
    }

    [Fact]
    public void TheLoaderStopsProbingOnceItsLoadHasStarted()
    {
        Seed(s => s.SetInt("FirstTime", -1));
        var silent = new SilentProbe();
        using var host = Start(probe: silent);
        host.RunFrames(2);
        // AnswerAll only posts the callbacks; they run during the next frame, which is why the
        // count is taken after it.
        silent.AnswerAll(host.Runtime, true);
        host.RunFrame(); // the answer arrives and the load starts
        var atStart = silent.Started;
        var loadFrames = 0;
        while (host.ActiveSceneIndex == 0 && loadFrames < 600)
        {
            host.RunFrame();
            loadFrames++;
            // Checked only while scene 0 is active, because the menu sends probes of its own as
            // soon as it opens.
            if (host.ActiveSceneIndex == 0)
                Assert.True(atStart == silent.Started, $"frame {host.Runtime.Time.FrameCount}, scene 0: a probe started during the load");
        }
        // A load finished within two frames would leave hardly any frame in which a stray probe
        // could show, so the test insists on a longer one.
        Assert.True(loadFrames > 2, $"the load took {loadFrames} frames");
        Assert.Equal(2, host.ActiveSceneIndex);
    }

    [Fact]
    public void OfflineSkipsTheProbeButStillWaitsForTheInterstitial()
    {
        Seed(s => s.SetInt("FirstTime", -1));
        // A probe would report no connection here, so reaching the menu with Checks at 0 shows
        // that none was sent.
        using var host = Start(online: false, offline: true);
        host.RunUntil(() => host.ActiveSceneIndex == 2, 10, "main menu");
        Assert.Equal(0, host.ProbeFake.Checks);
    }

    [Fact]
    public void TheLoadingBarFollowsRealProgress()
    {
        Seed(s => s.SetInt("FirstTime", -1));
        using var host = Start();
        var bar = host.Find("LoadingBarFill").Get<Image>()!;
        var seen = new List<float>();
        // The cap of 600 samples ends a load that hangs, and the scene check below then fails.
        while (host.ActiveSceneIndex == 0 && seen.Count < 600)
        {
            seen.Add(bar.FillAmount);
            host.RunFrame();
        }
        Assert.Equal(2, host.ActiveSceneIndex);
        // A list equal to its sorted copy never decreases; repeated values are allowed.
        Assert.Equal(seen.OrderBy(v => v), seen);           // never goes back
        Assert.Contains(seen, v => v > 0f && v < 1f);        // shows steps in between
    }

    [Fact]
    public void AProbeAnsweringAfterTheLoaderIsGoneReportsNothing()
    {
        Seed(s => s.SetInt("FirstTime", -1));
        var late = new SilentProbe();
        using var host = Start(probe: late);
        host.RunFrames(3);
        // Leaves the loader while its probes are unanswered. Their callbacks then run after its
        // scene is gone, and must neither change the scene nor raise an error.
        host.Runtime.SceneManager.LoadScene(2);
        host.RunFrames(2);
        late.AnswerAll(host.Runtime, true);
        host.RunFrames(2);
        Assert.Equal(2, host.ActiveSceneIndex);
        Assert.Empty(host.Runtime.Errors);
    }

    /// <summary>
    /// Takes every check and answers none until AnswerAll is called. Started counts all checks so
    /// far, Pending only the unanswered ones.
    /// </summary>
    private sealed class SilentProbe : IConnectivityProbe
    {
        private readonly List<Action<bool>> waiting = new();
        public int Started { get; private set; }
        public int Pending => waiting.Count;
        public void Check(Action<bool> callback) { Started++; waiting.Add(callback); }

        public void AnswerAll(Engine.Core.Runtime rt, bool ok)
        {
            // Posted rather than called, so the callbacks run on the runtime's turn. The list is
            // emptied right after, so no callback is answered twice.
            foreach (var w in waiting.ToArray()) rt.Post(() => w(ok));
            waiting.Clear();
        }
    }
}
