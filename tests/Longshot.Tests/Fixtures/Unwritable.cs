using System.Diagnostics;

namespace Longshot.Tests.Fixtures;

/// <summary>Makes a file refuse writes: read-only for a user, immutable for root (whom permission bits do not stop).</summary>
public static class Unwritable
{
    /// <summary>False when this machine cannot make the file refuse writes (the test then has nothing to show).</summary>
    public static bool Set(string file, bool on)
    {
        if (OperatingSystem.IsWindows()) return false;
        if (Environment.UserName != "root")
        {
            File.SetUnixFileMode(file, on ? UnixFileMode.UserRead : UnixFileMode.UserRead | UnixFileMode.UserWrite);
            return true;
        }
        try
        {
            using var p = Process.Start(new ProcessStartInfo("chattr", new[] { on ? "+i" : "-i", file }) { RedirectStandardError = true });
            p!.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
