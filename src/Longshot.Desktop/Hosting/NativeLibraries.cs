namespace Longshot.Desktop.Hosting;

/// <summary>
/// The native libraries the window, fonts and sound load at run time, and the one line that tells a
/// player how to install them when one is missing (instead of a stack trace).
/// </summary>
public static class NativeLibraries
{
    /// <summary>Exit code when a native library of the window or the sound is missing.</summary>
    public const int MissingLibraryError = 6;

    /// <summary>The Debian and Ubuntu packages of the window, the sound and the fonts.</summary>
    public const string DebianPackages = "libgl1-mesa-dri libglx-mesa0 libx11-6 libx11-xcb1 libxrandr2 libxinerama1 "
        + "libxcursor1 libxi6 libxxf86vm1 libasound2 fonts-dejavu-core";

    /// <summary>Runs the game; a missing native library ends it with one line on how to install it.</summary>
    public static int Guard(Func<int> run, TextWriter stderr)
    {
        try { return run(); }
        catch (DllNotFoundException e)
        {
            stderr.WriteLine(Hint(e.Message, Environment.UserName == "root"));
            return MissingLibraryError;
        }
    }

    /// <summary>One line: which library, and the package line to run.</summary>
    public static string Hint(string loaderMessage, bool root)
    {
        var missing = loaderMessage.Split('\n')
            .Select(l => l.Trim())
            .Select(l => l.IndexOf(": cannot open shared object file", StringComparison.Ordinal) is var end and > 0 ? l[..end] : "")
            .Select(l => l[(l.LastIndexOf(": ", StringComparison.Ordinal) + 1)..].Trim()) // "path: libGL.so.1" names the one absent
            .FirstOrDefault(l => l.Length > 0);
        var what = missing is not null ? $"the native library {missing} is missing" : "a native library of the window or the sound is missing";
        return $"longshot: {what}; on Debian or Ubuntu install them with: {(root ? "" : "sudo ")}apt-get install -y {DebianPackages}";
    }
}
