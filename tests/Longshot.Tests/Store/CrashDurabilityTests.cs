using System.Diagnostics;
using System.Globalization;
using Longshot.Engine.Store;
using Longshot.Engine.Testing;

namespace Longshot.Tests.Store;

/// <summary>A write that has returned is in the file, even when the process is killed right after it.</summary>
public sealed class CrashDurabilityTests : IDisposable
{
    private const int StepsBeforeKill = 2000;
    private readonly TempFolder dir = new();
    public void Dispose() => dir.Dispose();

    [Fact]
    public async Task Every_write_reported_before_a_kill_is_in_the_store_afterwards()
    {
        var path = dir.File("prefs.db");
        using var child = Process.Start(ChildCommand(path))!;
        var errors = child.StandardError.ReadToEndAsync();
        // a child that hangs is killed, and the test then fails on what it printed
        using var watchdog = new Timer(_ => { try { child.Kill(); } catch (InvalidOperationException) { } }, null, 15_000, Timeout.Infinite);

        var lines = new List<string>();
        try
        {
            Assert.Equal("open", child.StandardOutput.ReadLine());
            while (lines.Count < StepsBeforeKill && child.StandardOutput.ReadLine() is { } line) lines.Add(line);
        }
        finally
        {
            child.Kill(); // SIGKILL: no handler, no flush, no SQLite close
            child.WaitForExit();
        }
        // what the child printed before it died, up to the last complete line
        var rest = child.StandardOutput.ReadToEnd().Split('\n');
        lines.AddRange(rest[..^1]);
        var stderr = await errors;

        Assert.True(lines.Count >= StepsBeforeKill, $"the child printed {lines.Count} steps; stderr: {stderr}");
        if (!OperatingSystem.IsWindows()) Assert.Equal(128 + 9, child.ExitCode); // killed, not finished

        using var store = PrefStore.Open(path, new MemoryLog());
        Assert.Null(store.OpenNotice);
        var last = -1;
        foreach (var l in lines)
        {
            var f = l.Split('\t', 4);
            var step = int.Parse(f[0], CultureInfo.InvariantCulture);
            Assert.Equal(last + 1, step);
            last = step;
            var (key, type, value) = (f[1], f[2], f[3]);
            Assert.True(store.HasKey(key), $"step {step}: '{key}' was printed but is not in the store");
            switch (type)
            {
                case "int": Assert.Equal(int.Parse(value, CultureInfo.InvariantCulture), store.GetInt(key)); break;
                case "float": Assert.Equal(int.Parse(value, CultureInfo.InvariantCulture), BitConverter.SingleToInt32Bits(store.GetFloat(key))); break;
                default: Assert.Equal(value, store.GetString(key)); break;
            }
        }
        // the step in progress at the kill may or may not have landed, nothing later
        Assert.InRange(store.GetInt("Coin"), last, last + 1);
        Assert.InRange(store.Count, last + 2, last + 3);
    }

    private static ProcessStartInfo ChildCommand(string storePath)
    {
        // built beside the tests: tests/Longshot.StoreWriter/bin/<configuration>/<framework>/
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var dll = Path.Combine(output.Parent!.Parent!.Parent!.Parent!.FullName,
            "Longshot.StoreWriter", "bin", output.Parent.Name, output.Name, "Longshot.StoreWriter.dll");
        Assert.True(File.Exists(dll), $"the store writer is built with the tests, expected at {dll}");

        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(host))
            host = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
        var psi = new ProcessStartInfo(host)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add("exec");
        psi.ArgumentList.Add(dll);
        psi.ArgumentList.Add(storePath);
        return psi;
    }
}
