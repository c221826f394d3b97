/*
 * Calls the desktop start-up code in-process with inputs that must stop it, and reads the exit
 * code and the text it writes to the error writer. The folder cases pass a DataDir to
 * DesktopHost.Run, which has to return DataFolderError. The library case feeds a loader message to
 * NativeLibraries, first to Hint for the wording and then through Guard, which turns the exception
 * into an exit code.
 */
using Longshot.Desktop.CommandLine;
using Longshot.Desktop.Hosting;

namespace Longshot.Tests.Desktop;

/// <summary>A data folder that cannot be used stops the start with a message, before any window opens.</summary>
public sealed class DataFolderRefusalTests
{
    [Fact]
    public void AFolderThatCannotBeCreatedIsRefusedWithAMessage()
    {
        var temp = Directory.CreateTempSubdirectory("longshot-refuse-").FullName;
        try
        {
            var file = Path.Combine(temp, "not-a-folder");
            File.WriteAllText(file, "x");
            // Neither path can become a folder: the first is a file and the second would lie
            // inside one. That holds for root too, which missing write permission would not stop.
            foreach (var dir in new[] { file, Path.Combine(file, "below") })
            {
                var err = new StringWriter();
                var code = DesktopHost.Run(new DesktopOptions { DataDir = dir, Offline = true }, err);
                Assert.Equal(DesktopHost.DataFolderError, code);
                Assert.Contains("data folder", err.ToString());
                Assert.Contains("--data-dir", err.ToString());
            }
        }
        finally
        {
            Directory.Delete(temp, true);
        }
    }

    [Theory]
    [InlineData("/", "/")]
    [InlineData("/etc", "/etc")]
    [InlineData("/usr/", "/usr")]
    [InlineData("/bin", "/bin")]   // often a link to /usr/bin: named as asked
    [InlineData("/proc", "/proc")]
    [InlineData("/sys", "/sys")]
    [InlineData("/dev", "/dev")]
    [InlineData("/usr/../etc", "/etc")]
    [InlineData("link", "/etc")]   // a link of ours that leads to /etc
    public void ASystemFolderIsRefusedWithExitCode3(string asked, string named)
    {
        var temp = Directory.CreateTempSubdirectory("longshot-refuse-").FullName;
        try
        {
            // Attribute arguments are constants, so the row can only say "link"; the real path is
            // known once the temporary folder exists.
            if (asked == "link")
            {
                asked = Path.Combine(temp, "data");
                Directory.CreateSymbolicLink(asked, "/etc");
            }
            var err = new StringWriter();
            var code = DesktopHost.Run(new DesktopOptions { DataDir = asked, Offline = true }, err);
            Assert.Equal(DesktopHost.DataFolderError, code);
            Assert.Contains("system folder", err.ToString());
            // Only the opening quote is matched, which fixes where the name starts and leaves the
            // rest of the message free.
            Assert.Contains($"'{named}", err.ToString());
        }
        finally
        {
            var link = Path.Combine(temp, "data");
            if (Directory.Exists(link)) Directory.Delete(link); // the link only, never what it leads to
            Directory.Delete(temp, true);
        }
    }
}

/// <summary>A missing native library is one line saying what to install, not a stack trace.</summary>
public sealed class NativeLibraryTests
{
    /// <summary>
    /// Three lines: the first names raylib, and the second holds the library the hint must name,
    /// libGL.so.1.
    /// </summary>
    private const string LoaderMessage = "Unable to load shared library 'raylib' or one of its dependencies. In order to help diagnose loading problems, consider using a tool like strace.\n"
        + "/app/runtimes/linux-x64/native/libraylib.so: libGL.so.1: cannot open shared object file: No such file or directory\n"
        + "libraylib.so: cannot open shared object file: No such file or directory";

    [Theory]
    [InlineData(true, "apt-get install -y libgl1-mesa-dri")]
    [InlineData(false, "sudo apt-get install -y libgl1-mesa-dri")]
    public void AMissingLibraryEndsTheRunWithOneLineNamingThePackages(bool root, string line)
    {
        var hint = NativeLibraries.Hint(LoaderMessage, root);
        Assert.DoesNotContain('\n', hint);
        Assert.Contains("the native library libGL.so.1 is missing", hint); // what the loader could not find
        Assert.Contains(line, hint);
        Assert.Contains("libasound2", hint);
        // The row for root needs this check, because its expected line is also part of the line
        // with sudo.
        Assert.Equal(root, !hint.Contains("sudo"));

        var err = new StringWriter();
        Assert.Equal(NativeLibraries.MissingLibraryError, NativeLibraries.Guard(() => throw new DllNotFoundException(LoaderMessage), err));
        // TrimEnd drops the closing line break, which Split would otherwise count as a second,
        // empty line.
        Assert.Single(err.ToString().TrimEnd().Split('\n'));
    }
}
