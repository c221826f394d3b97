/*
 * Starts the built desktop game as a separate process on a virtual X display and judges it by exit
 * code, log and screenshot. Each test makes a temporary folder to hold the home and data folders,
 * finds xvfb-run and the build, and goes through RunRetryingXvfb, which repeats RunUnderXvfb when
 * the display itself failed. The desktop project must be built beforehand in the same
 * configuration, and setting LONGSHOT_SKIP_SCREENSHOT to 1 makes the tests pass without running.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Longshot.Tests.Desktop;

/// <summary>Runs the built game under Xvfb and checks that the loader really reaches the screen.</summary>
public sealed class ScreenshotTest
{
    private readonly ITestOutputHelper output;

    public ScreenshotTest(ITestOutputHelper output) => this.output = output;

    [Fact]
    public async Task TheLoaderDrawsItsTitleAndBarAt1280x720()
    {
        if (Environment.GetEnvironmentVariable("LONGSHOT_SKIP_SCREENSHOT") == "1")
        {
            output.WriteLine("screenshot check skipped (LONGSHOT_SKIP_SCREENSHOT=1)");
            return;
        }
        var xvfb = FindOnPath("xvfb-run");
        Assert.True(xvfb is not null, "xvfb-run is not installed: install the Debian package 'xvfb' (or set LONGSHOT_SKIP_SCREENSHOT=1 to skip this check)");
        var game = DesktopBuild();

        var temp = Directory.CreateTempSubdirectory("longshot-shot-").FullName;
        try
        {
            var home = Path.Combine(temp, "home");
            Directory.CreateDirectory(home);
            // a null sound device, so the run does not depend on the machine's sound card
            File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
            var shot = Path.Combine(temp, "out.png");
            // Other X servers may start beside this one (parallel builds on a shared machine), and
            // xvfb-run's -a can pick a number another run is taking, so use a random one and retry.
            var (exit, log) = await RunRetryingXvfb(xvfb!, game, temp, home, "--screenshot", shot, "--frames", "90");
            Assert.True(exit == 0, $"exit code {exit}:\n{log}");
            Assert.True(File.Exists(shot), $"no screenshot written:\n{log}");

            var png = PngImage.Read(shot);
            Assert.Equal((1280, 720), (png.Width, png.Height));

            var colours = new HashSet<int>();
            // Rgba holds four bytes a pixel. Red, green and blue are packed into one int and alpha
            // is left out, so pixels that differ only in alpha count as one colour.
            for (var i = 0; i < png.Rgba.Length; i += 4) colours.Add(png.Rgba[i] << 16 | png.Rgba[i + 1] << 8 | png.Rgba[i + 2]);
            Assert.True(colours.Count > 50, $"only {colours.Count} distinct colours: the frame is (nearly) blank");

            // the accent under the title and the loading bar sit in the lower middle of the loader
            var orange = 0;
            for (var y = 400; y < 640; y++)
                for (var x = 280; x < 1000; x++)
                {
                    var (r, g, b, _) = png[x, y];
                    // Strong red, middling green and little blue: (255, 150, 40) counts, while
                    // white and pure red both fail on green.
                    if (r > 200 && g is > 110 and < 190 && b < 90) orange++;
                }
            Assert.True(orange > 200, $"only {orange} orange pixels where the loader's bar and accent line are drawn");
        }
        finally
        {
            try { Directory.Delete(temp, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// 128 + 11, the shell's exit code for a process ended by signal 11, SIGSEGV.
    /// </summary>
    private const int SegmentationFault = 139;

    [Fact]
    public async Task StartsInARowUnderXvfbNeverCrash()
    {
        // the X server resets as its last client leaves; a window opened during the reset crashed raylib
        if (Environment.GetEnvironmentVariable("LONGSHOT_SKIP_SCREENSHOT") == "1") return;
        var xvfb = FindOnPath("xvfb-run");
        Assert.True(xvfb is not null, "xvfb-run is not installed: install the Debian package 'xvfb' (or set LONGSHOT_SKIP_SCREENSHOT=1 to skip this check)");
        var game = DesktopBuild();
        var temp = Directory.CreateTempSubdirectory("longshot-starts-").FullName;
        try
        {
            var home = Path.Combine(temp, "home");
            Directory.CreateDirectory(home);
            File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
            // The starts share one data folder, so those after the first find what earlier ones
            // left; each start still gets its own X server.
            for (var i = 0; i < 5; i++)
            {
                var (exit, log) = await RunRetryingXvfb(xvfb!, game, temp, home, "--frames", "5");
                Assert.True(exit != SegmentationFault, $"start {i + 1} crashed (exit 139):\n{log}");
                Assert.True(exit == 0, $"start {i + 1}: exit code {exit}:\n{log}");
            }
        }
        finally
        {
            try { Directory.Delete(temp, true); } catch (IOException) { }
        }
    }

    [Fact]
    public async Task AScriptedClickOnAButtonNoScreenHasExits2NamingItAndTheFrame()
    {
        if (Environment.GetEnvironmentVariable("LONGSHOT_SKIP_SCREENSHOT") == "1") return;
        var xvfb = FindOnPath("xvfb-run");
        Assert.True(xvfb is not null, "xvfb-run is not installed: install the Debian package 'xvfb' (or set LONGSHOT_SKIP_SCREENSHOT=1 to skip this check)");
        var temp = Directory.CreateTempSubdirectory("longshot-click-").FullName;
        try
        {
            var home = Path.Combine(temp, "home");
            Directory.CreateDirectory(home);
            File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
            // The click is due at frame 4, well before the limit of 30, which would otherwise end
            // the run.
            var (exit, log) = await RunRetryingXvfb(xvfb!, DesktopBuild(), temp, home, "--click", "NoSuchButton@4", "--frames", "30");
            Assert.True(exit == 2, $"exit code {exit}:\n{log}");
            Assert.Contains("--click NoSuchButton@4: no button is named 'NoSuchButton' at frame 4", log);
        }
        finally
        {
            try { Directory.Delete(temp, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Runs the game under xvfb-run, again when xvfb-run itself failed (a server number another run
    /// took, its temporary folder gone at clean-up), never when the game crashed.
    /// </summary>
    private static async Task<(int Exit, string Log)> RunRetryingXvfb(string xvfb, string game, string temp, string home, params string[] run)
    {
        (int Exit, string Log) result = (-1, "");
        // After a third failed display the last result is returned as it is, and the caller's
        // check prints its log.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            result = await RunUnderXvfb(xvfb, game, temp, home, 100 + Random.Shared.Next(800), run);
            // Comes before the search of the log: a crash beside one of those messages must be
            // reported, not hidden by another attempt.
            if (result.Exit == SegmentationFault) break;
            // Only the log decides here. A non-zero exit without one of these texts counts as the
            // game's own result and is returned at once.
            var xvfbTrouble = result.Log.Contains("already active") || result.Log.Contains("Server is already")
                || result.Log.Contains("problem while cleaning up temporary directory") || result.Log.Contains("Failed to open display")
                || result.Log.Contains("cannot be opened") || result.Log.Contains("Xvfb failed to start");
            if (!xvfbTrouble) break;
        }
        return result;
    }

    private static async Task<(int Exit, string Log)> RunUnderXvfb(string xvfb, string game, string temp, string home, int server, params string[] run)
    {
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = temp,
        };
        // The options up to the screen size are for xvfb-run; from "dotnet" on it is the command
        // to run, ending with the caller's arguments. The screen matches the default window of
        // 1280x720.
        foreach (var a in new[] { "-n", server.ToString(System.Globalization.CultureInfo.InvariantCulture), "-s", "-screen 0 1280x720x24", "dotnet", game, "--offline", "--data-dir", Path.Combine(temp, "data") }.Concat(run))
            start.ArgumentList.Add(a);
        // The sound library looks for .asoundrc in the home folder, so the null device takes
        // effect through this. Together with the removal of XDG_DATA_HOME it also points the run
        // away from the user's own folders.
        start.Environment["HOME"] = home;
        start.Environment.Remove("XDG_DATA_HOME");

        using var p = Process.Start(start)!;
        // Both pipes are read from the start, before the wait: a full pipe would block the game,
        // and it would not exit.
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(120));
        try { await p.WaitForExitAsync(deadline.Token); }
        catch (OperationCanceledException)
        {
            // xvfb-run has children, the X server and the game, which could outlive a kill of the
            // script alone.
            p.Kill(entireProcessTree: true);
            Assert.Fail("the game did not exit within 120 s");
        }
        return (p.ExitCode, await stdout + await stderr);
    }

    /// <summary>The desktop build of the same configuration as this test assembly.</summary>
    private static string DesktopBuild()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var config = here.Parent?.Name ?? "Release"; // .../bin/<Configuration>/<tfm>/
        var tfm = here.Name;
        // Climbs until a folder holds Longshot.slnx; above the top folder Parent is null, which
        // the check below reports.
        var root = here;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Longshot.slnx"))) root = root.Parent;
        Assert.True(root is not null, $"the repository root (Longshot.slnx) is not above {AppContext.BaseDirectory}");
        // Configuration and framework come from the test's own folder: a test run from bin/Debug
        // looks for a Debug build.
        var dll = Path.Combine(root!.FullName, "src", "Longshot.Desktop", "bin", config, tfm, "longshot.dll");
        Assert.True(File.Exists(dll), $"the desktop build is missing: {dll}");
        return dll;
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            // An empty PATH entry would make the combined path relative and search the current
            // folder. An unset PATH gives just one such entry, so the result is null.
            if (dir.Length == 0) continue;
            var p = Path.Combine(dir, name);
            if (File.Exists(p)) return p;
        }
        return null;
    }
}
