/*
 * Runs the desktop host with data folders that cannot exist and checks the exit code and the
 * message written to the error writer. A temporary folder holds the obstacle and is deleted even
 * when a check fails.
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
            // A plain file blocks both paths: the first is the file itself, the second would need
            // it as a parent folder.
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
}
