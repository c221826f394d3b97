/*
 * Checks how the data folder is chosen, created and refused. The default is worked out from two
 * strings, so its test needs no disk; the others work on real folders below a temporary one. For
 * the refusals, Arrange builds the obstacle and names the folder to ask for, and the test compares
 * the result of TryResolve with the exception from Resolve.
 */
using Longshot.Engine.Store;

namespace Longshot.Tests.Store;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so every row starts with an empty folder of its
    /// own.
    /// </summary>
    private readonly TempFolder dir = new();
    public void Dispose() => dir.Dispose();

    /// <summary>
    /// An absent, empty or relative first value falls back to .local/share under the home folder;
    /// an absolute one is used with "longshot" added.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/home/ana", "/data/xdg/longshot")]
    [InlineData(null, "/home/ana", "/home/ana/.local/share/longshot")]
    [InlineData("", "/home/ana", "/home/ana/.local/share/longshot")]
    [InlineData("relative/dir", "/home/ana", "/home/ana/.local/share/longshot")] // relative values are ignored by the rule
    public void The_default_follows_the_xdg_rule(string? xdg, string home, string expected)
        => Assert.Equal(expected, DataFolder.DefaultForXdg(xdg, home));

    [Fact]
    public void Resolve_creates_nested_folders_and_returns_the_full_path()
    {
        // The ".." checks that the returned path is normalised: a/b/../c must come back as a/c.
        var wanted = Path.Combine(dir.Path, "a", "b", "..", "c");
        var got = DataFolder.Resolve(wanted);
        Assert.Equal(Path.Combine(dir.Path, "a", "c"), got);
        Assert.True(Directory.Exists(got));
        Assert.Empty(Directory.GetFileSystemEntries(got)); // the write check leaves nothing behind
    }

    /// <summary>Folders that cannot be used, and what the message then says.</summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { "file in the way", "a file of that name is in the way" },
        { "under a file", "cannot be created" },
        { "read-only folder", "cannot be written: permission denied" },
        { "under a read-only folder", "cannot be created: permission denied" },
        { "not a path", "is not a valid path" },
    };

    /// <summary>The folder to ask for in each case; null where this platform cannot set it up.</summary>
    private string? Arrange(string what)
    {
        // An ordinary file serves two cases: asked for itself, and used as if it were a parent
        // folder.
        var file = dir.File("taken");
        File.WriteAllText(file, "x");
        string? readOnly = null;
        if (!OperatingSystem.IsWindows())
        {
            // root writes through permission bits; the kernel's own read-only folders refuse even root
            if (Environment.UserName == "root") readOnly = OperatingSystem.IsLinux() ? "/sys/kernel" : null;
            else
            {
                // Read and execute without write: the folder can be listed and entered, but
                // nothing can be created in it.
                readOnly = Directory.CreateDirectory(dir.File("read-only")).FullName;
                File.SetUnixFileMode(readOnly, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            }
        }
        // A null readOnly is passed on as null for both read-only cases. The last arm holds a NUL
        // character, which no path may contain.
        return what switch
        {
            "file in the way" => file,
            "under a file" => Path.Combine(file, "sub"),
            "read-only folder" => readOnly,
            "under a read-only folder" => readOnly is null ? null : Path.Combine(readOnly, "longshot-test", "data"),
            _ => "bad\0path",
        };
    }

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_folder_that_cannot_be_used_is_reported_with_its_path_and_reason(string what, string says)
    {
        // On a platform that cannot set the case up, the row passes without checking anything.
        if (Arrange(what) is not { } asked) return; // needs permission bits

        var result = DataFolder.TryResolve(asked);

        Assert.False(result.Ok, what);
        Assert.Null(result.Path);
        Assert.Contains(says, result.Problem);
        // The NUL of the invalid path must appear as '?' in the message, so the expected text gets
        // the same replacement.
        Assert.Contains(asked.Replace('\0', '?'), result.Problem); // names the folder, printably
        // Asks a second time through the throwing method, which must give the very same text.
        Assert.Equal(result.Problem, Assert.Throws<StorageException>(() => DataFolder.Resolve(asked)).Message);
        // The write check's file name carries the process id. File.Exists returns false for an
        // invalid path instead of throwing, so this line suits every case.
        Assert.False(File.Exists(Path.Combine(asked, $".write-test-{Environment.ProcessId}")));
    }
}
