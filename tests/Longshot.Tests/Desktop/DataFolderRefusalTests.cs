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
            if (asked == "link")
            {
                asked = Path.Combine(temp, "data");
                Directory.CreateSymbolicLink(asked, "/etc");
            }
            var err = new StringWriter();
            var code = DesktopHost.Run(new DesktopOptions { DataDir = asked, Offline = true }, err);
            Assert.Equal(DesktopHost.DataFolderError, code);
            Assert.Contains("system folder", err.ToString());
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
