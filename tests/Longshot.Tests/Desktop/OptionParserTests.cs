/*
 * Checks the command line from text to running scene. OptionParser.Parse yields an outcome that
 * carries either options to run with or an exit code, with its text going to the two writers.
 * DirectStart then prepares the stored preferences so that a mission or scene can open without the
 * menu, tested here on in-memory stores. The last class starts the whole game on such a prepared
 * store, and asks DesktopHost about a click on a missing button.
 */
using Longshot.Desktop.CommandLine;

namespace Longshot.Tests.Desktop;

public sealed class OptionParserTests
{
    /// <summary>
    /// Splits at single spaces, with no quoting, so no argument in these lines can contain a space.
    /// </summary>
    private static (ParseOutcome Outcome, string Out, string Err) Parse(string line)
    {
        // Splitting an empty string gives one empty argument rather than none, which would not be
        // a start without arguments.
        var args = line.Length == 0 ? Array.Empty<string>() : line.Split(' ');
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        var outcome = OptionParser.Parse(args, stdout, stderr);
        return (outcome, stdout.ToString(), stderr.ToString());
    }

    [Fact]
    public void NoArgumentsIsANormalStart()
    {
        var (outcome, _, err) = Parse("");
        Assert.True(outcome.ShouldRun, err);
        var o = outcome.Options!;
        Assert.Null(o.DataDir);
        Assert.Equal(DesktopOptions.DefaultProbeUrl, o.ProbeUrl);
        Assert.Equal(AdsMode.House, o.Ads);
        Assert.Equal(new WindowSize(1280, 720), o.Window);
        Assert.False(o.Offline || o.Fullscreen || o.Dev);
        Assert.Null(o.FrameLimit);
        Assert.False(o.IsScripted);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // The folder of a screenshot path has to exist or the parser refuses it, hence the
        // temporary folder.
        var shot = Path.Combine(Path.GetTempPath(), "shot.png");
        var (outcome, _, err) = Parse(
            $"--data-dir /tmp/ls --probe-url http://127.0.0.1:9/x --offline --ads none --window 1600x900 --fullscreen --dev " +
            $"--screenshot {shot} --frames 90 --scene 3 --mission 30 --feed-uri https://feed.example.com/db --seed 42 --mute --click SettingsButton@30 --click Ok@45 --key Escape@50");
        Assert.True(outcome.ShouldRun, err);
        var o = outcome.Options!;
        Assert.Equal("/tmp/ls", o.DataDir);
        Assert.Equal(new Uri("http://127.0.0.1:9/x"), o.ProbeUrl);
        Assert.True(o.Offline && o.Fullscreen && o.Dev && o.Mute);
        Assert.Equal(AdsMode.None, o.Ads);
        Assert.Equal(new WindowSize(1600, 900), o.Window);
        Assert.Equal(shot, o.Screenshot);
        Assert.Equal(90, o.FrameLimit);
        Assert.Equal(3, o.Scene);
        Assert.Equal(30, o.Mission);
        Assert.Equal(new Uri("https://feed.example.com/db"), o.FeedUri);
        Assert.Equal(42, o.Seed);
        Assert.Equal(new[] { new ScriptedClick("SettingsButton", 30), new ScriptedClick("Ok", 45) }, o.Clicks);
        Assert.Equal(Longshot.Engine.Input.Key.Escape, Assert.Single(o.Keys).AsKey);
    }

    /// <summary>
    /// A screenshot alone stops at frame 60, and an explicit --frames wins over that. A benchmark
    /// adds its frames to the last scripted input: the click at 420 is later than the key at 300,
    /// so 420 + 600 = 1020.
    /// </summary>
    [Theory]
    [InlineData("--screenshot {tmp}/a.png", 60)]
    [InlineData("--screenshot {tmp}/a.png --frames 5", 5)]
    [InlineData("--bench-frames 600", 600)]
    [InlineData("--bench-frames 600 --click MissionStartButton@420 --key K@300", 1020)]
    [InlineData("--frames 1", 1)]
    public void ScriptedRunsStopByThemselves(string line, int frames)
    {
        // The temporary path ends in a slash on Linux, and the rows add their own.
        var (outcome, _, err) = Parse(line.Replace("{tmp}", Path.GetTempPath().TrimEnd('/')));
        Assert.True(outcome.ShouldRun, err);
        Assert.Equal(frames, outcome.Options!.FrameLimit);
        Assert.True(outcome.Options.IsScripted);
    }

    [Theory]
    [InlineData("--window 1280X720", 1280, 720)]
    [InlineData("--window 320x180", 320, 180)]
    [InlineData("--window 3840x2160", 3840, 2160)]
    public void WindowSizes(string line, int w, int h)
    {
        var (outcome, _, err) = Parse(line);
        Assert.True(outcome.ShouldRun, err);
        Assert.Equal(new WindowSize(w, h), outcome.Options!.Window);
    }

    /// <summary>
    /// The second value is a piece of the reason that must appear, so a row also pins which check
    /// refuses it: 100x100 is well formed but out of range, while -1280x720 already fails the
    /// format.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("extra", "extra")]
    [InlineData("--probe-url ftp://example.com/", "only http and https")]
    [InlineData("--probe-url file:///etc/passwd", "only http and https")]
    [InlineData("--probe-url not-a-url", "not an absolute URL")]
    [InlineData("--feed-uri javascript:alert(1)", "--feed-uri")]
    [InlineData("--ads mediation", "mediation")]
    [InlineData("--window 1280", "WIDTHxHEIGHT")]
    [InlineData("--window 1280x720x3", "WIDTHxHEIGHT")]
    [InlineData("--window -1280x720", "WIDTHxHEIGHT")]
    [InlineData("--window 100x100", "out of range")]
    [InlineData("--window 99999x720", "out of range")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames ten", "ten")]
    [InlineData("--bench-frames -5", "--bench-frames")]
    [InlineData("--frames 10 --bench-frames 10", "give one of them")]
    [InlineData("--scene -1", "--scene")]
    [InlineData("--mission 31", "missions 1 to 30")]
    [InlineData("--mission 0", "--mission")]
    [InlineData("--mission 5 --scene 2", "not a mission scene")]
    [InlineData("--screenshot shot.jpg", ".png")]
    [InlineData("--screenshot /no/such/folder/shot.png", "does not exist")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--seed 1.5", "1.5")]
    [InlineData("--click PlayButton", "NAME@FRAME")]
    [InlineData("--click PlayButton@0", "above 0")]
    [InlineData("--click Play@soon", "not a frame number")]
    [InlineData("--key Banana@10", "no key named")]
    public void BadInputIsRefusedWithExitCode2AndAReason(string line, string mentioned)
    {
        var (outcome, _, err) = Parse(line);
        Assert.False(outcome.ShouldRun);
        Assert.Equal(OptionParser.UsageError, outcome.ExitCode);
        Assert.Contains(mentioned, err, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("--help", err);
    }

    [Fact]
    public void HelpListsTheOptionsAndExitsZero()
    {
        var (outcome, stdout, _) = Parse("--help");
        Assert.False(outcome.ShouldRun);
        Assert.Equal(0, outcome.ExitCode);
        foreach (var name in new[] { "--data-dir", "--probe-url", "--offline", "--ads", "--window", "--fullscreen", "--dev", "--screenshot", "--frames", "--scene", "--mission", "--feed-uri", "--bench-frames", "--mute", "--seed", "--click", "--key", "--render-test" })
            Assert.Contains(name, stdout);
    }

    [Fact]
    public void HelpNamesTheDataFolderActuallyUsedAndWhatTheProbeCounts()
    {
        var before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/xdg-data");
            // The variable belongs to the whole process, so it is put back in the finally block; a
            // null there removes it again.
            var (_, stdout, _) = Parse("--help");
            // The help text is broken into lines, so a phrase may span two of them. Collapsing
            // line breaks and runs of spaces to single spaces lets it be found.
            var flat = string.Join(' ', stdout.Split((char[])['\n', ' '], StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("/srv/xdg-data/longshot", flat);
            Assert.DoesNotContain("~/.local/share", flat);
            Assert.Contains("Only a 2xx answer counts", flat);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }
    }

    [Fact]
    public void VersionPrintsAndExitsZero()
    {
        var (outcome, stdout, _) = Parse("--version");
        Assert.False(outcome.ShouldRun);
        Assert.Equal(0, outcome.ExitCode);
        Assert.Matches(@"\d+\.\d+", stdout);
    }
}

/// <summary>
/// DirectStart works on the store alone: Apply selects a mission and returns the scene to open,
/// while PrepareScene fills in what a scene needs and returns null, or the reason it cannot open.
/// </summary>
public sealed class DirectStartTests
{
    /// <summary>
    /// Mission scenes map to cities, 1 to city 1 and 3 to city 2, and each city keeps its selection
    /// under its own key. With no scene given, the mission opens in scene 1.
    /// </summary>
    [Theory]
    [InlineData(null, 30, 1, 1, "currentmission")]
    [InlineData(1, 7, 1, 1, "currentmission")]
    [InlineData(3, 12, 3, 2, "newcurrentmission")]
    public void OpeningAMissionSelectsItInTheStoreAndOpensItsCity(int? scene, int mission, int opened, int city, string key)
    {
        using var store = Longshot.Engine.Store.PrefStore.InMemory();
        // Both selections start at 4, a number no row uses, so a write to the wrong key shows.
        store.SetInt("currentmission", 4);
        store.SetInt("newcurrentmission", 4);
        Assert.Equal(opened, Longshot.Game.Shell.DirectStart.Apply(store, scene, mission));
        Assert.Equal(city, store.GetInt("city"));
        Assert.Equal(mission, store.GetInt(key));
        // the other city's selection is left as it was
        Assert.Equal(4, store.GetInt(key == "currentmission" ? "newcurrentmission" : "currentmission"));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    public void ASceneOpenedDirectlyOnAnEmptyStoreGetsTheFirstRunDefaultsAndItsCity(int scene, int city)
    {
        using var store = Longshot.Engine.Store.PrefStore.InMemory();
        Assert.Null(Longshot.Game.Shell.DirectStart.PrepareScene(store, scene, 0.8f));
        Assert.Equal(-1, store.GetInt("FirstTime"));
        Assert.Equal(city, store.GetInt("city"));
        Assert.Equal(1, store.GetInt("currentmission"));
        Assert.Equal(1, store.GetInt("newcurrentmission"));
        Assert.Equal(1, store.GetInt("ingamesniper"));
        Assert.Equal(0.8f, store.GetFloat("volume"));

        // a second direct start leaves the player's progress alone
        store.SetInt("currentmission", 9);
        store.SetInt("city", 2);
        // FirstTime is now -1, so the defaults are not written again. In the scene 1 row even the
        // stored city 2 stays, though that scene belongs to city 1.
        Assert.Null(Longshot.Game.Shell.DirectStart.PrepareScene(store, scene, 1f));
        Assert.Equal(9, store.GetInt("currentmission"));
        Assert.Equal(2, store.GetInt("city"));
    }

    [Fact]
    public void AMissionSceneWithNoMissionSelectedSaysWhyItCannotOpen()
    {
        using var store = Longshot.Engine.Store.PrefStore.InMemory();
        // Marks the first run as done, so no default mission is filled in and the missing key
        // reads as 0.
        store.SetInt("FirstTime", -1);
        var problem = Longshot.Game.Shell.DirectStart.PrepareScene(store, 1, 1f);
        Assert.NotNull(problem);
        Assert.Contains("\"currentmission\" is 0", problem);
        Assert.Contains("--mission", problem);
        Assert.Null(Longshot.Game.Shell.DirectStart.PrepareScene(store, 2, 1f)); // the menu needs no mission
    }
}

/// <summary>
/// Tests in one xunit collection run one after another, so these do not overlap with the others
/// marked "Runtime".
/// </summary>
[Collection("Runtime")]
public sealed class DirectSceneTests
{
    [Fact]
    public void TheFirstCityOpenedDirectlyOnAnEmptyStorePlaysItsFirstMission()
    {
        var dir = Directory.CreateTempSubdirectory("longshot-direct-").FullName;
        try
        {
            // The store is closed at the end of this statement, before the game starts on the same
            // folder.
            using (var store = Longshot.Engine.Store.PrefStore.Open(Path.Combine(dir, "prefs.db"), new Longshot.Engine.Testing.MemoryLog()))
                Longshot.Game.Shell.DirectStart.PrepareScene(store, 1, 1f);
            // Disposed when the try block ends, so the host is gone before the finally block
            // deletes its folder.
            using var host = WholeGame.Start(dataDir: dir, scene: 1);
            host.RunFrames(5);
            var level = host.Runtime.FindObjectOfType<Longshot.Game.MissionRules.General>();
            Assert.NotNull(level);
            Assert.Equal(1, level!.mission);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void AClickOnAButtonThatIsNotThereNamesTheButtonAndTheFrame()
    {
        using var host = WholeGame.Start();
        host.RunFrames(3);
        // The problem comes back as text instead of an exception; the 3 is the frame number the
        // message has to name.
        var problem = Longshot.Desktop.Hosting.DesktopHost.ClickProblem(host.Runtime, "Nope", 3);
        Assert.NotNull(problem);
        Assert.Contains("'Nope'", problem);
        Assert.Contains("frame 3", problem);
    }
}
