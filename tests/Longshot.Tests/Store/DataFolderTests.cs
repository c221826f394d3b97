using Longshot.Engine.Store;

namespace Longshot.Tests.Store;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder dir = new();
    public void Dispose() => dir.Dispose();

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
        var wanted = Path.Combine(dir.Path, "a", "b", "..", "c");
        var got = DataFolder.Resolve(wanted);
        Assert.Equal(Path.Combine(dir.Path, "a", "c"), got);
        Assert.True(Directory.Exists(got));
        Assert.Empty(Directory.GetFileSystemEntries(got)); // the write check leaves nothing behind
    }

    [Fact]
    public void Resolve_explains_a_folder_it_cannot_use()
    {
        var file = dir.File("taken");
        File.WriteAllText(file, "x");

        var inTheWay = Assert.Throws<StorageException>(() => DataFolder.Resolve(file));
        Assert.Contains("a file of that name is in the way", inTheWay.Message);

        var under = Assert.Throws<StorageException>(() => DataFolder.Resolve(Path.Combine(file, "sub")));
        Assert.Contains("cannot be created", under.Message);
        Assert.Contains(Path.Combine(file, "sub"), under.Message);

        if (OperatingSystem.IsLinux())
        {
            // exists but refuses new files even to root
            var readOnly = Assert.Throws<StorageException>(() => DataFolder.Resolve("/proc"));
            Assert.Contains("cannot be written", readOnly.Message);
        }
    }
}
