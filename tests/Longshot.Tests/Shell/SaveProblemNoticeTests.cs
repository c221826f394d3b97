/*
 * Makes the preference file refuse writes and follows the resulting notice from the menu into
 * another scene until OK is pressed. The file must be seeded before it is locked, since nothing
 * can be stored afterwards, and the lock has to be lifted again before the directory is deleted.
 * The second test is the counterpart: a first run whose writes succeed shows no notice.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Store;
using Longshot.Engine.Testing;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;

namespace Longshot.Tests.Shell;

[Collection("Runtime")]
public sealed class SaveProblemNoticeTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("longshot-notice-").FullName;
    private string StoreFile => Path.Combine(dir, "prefs.db");

    public void Dispose()
    {
        // Undone first, because a locked file could also resist deletion. It runs for the second
        // test too, which never locks the file.
        Unwritable.Set(StoreFile, false);
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Fact]
    public void A_store_that_cannot_be_written_is_shown_in_every_scene_until_the_player_dismisses_it()
    {
        using (var seed = PrefStore.Open(StoreFile, new MemoryLog())) seed.SetInt("FirstTime", -1);
        // Where the lock cannot be made the test ends here and counts as passed, with nothing
        // checked.
        if (!Unwritable.Set(StoreFile, true)) return; // this machine cannot make a file refuse writes

        using var host = WholeGame.Start(dataDir: dir);
        host.RunUntil(() => host.ActiveSceneIndex == 2, 10, "main menu");
        host.RunFrames(2); // the menu writes the coin balance it seeds, and that write fails
        Assert.NotNull(host.Store.WriteNotice);
        var text = host.Find("SaveProblemText").Get<Text>()!.text;
        Assert.StartsWith("Progress cannot be saved: ", text);
        // The player is told the full path, not just that saving failed.
        Assert.Contains(StoreFile, text);
        Assert.Contains("read-only", text);
        Assert.Equal(1000, host.Store.GetInt("Coin")); // play goes on from memory

        host.Runtime.SceneManager.LoadScene(4);
        host.RunUntil(() => host.ActiveSceneIndex == 4, 5, "barracks");
        Assert.NotNull(host.TryFind("SaveProblemText")); // the notice survives the load

        host.Click(SaveProblemNotice.OkName);
        host.RunFrames(2);
        Assert.Null(host.TryFind("SaveProblemText"));
    }

    [Fact]
    public void While_saving_works_nothing_is_shown()
    {
        using var host = WholeGame.Start(dataDir: dir);
        host.RunUntil(() => host.ActiveSceneIndex == 3, 10, "first mission");
        // A first run writes its defaults on the way to scene 3, so this covers real writes and
        // not an idle store.
        Assert.Null(host.Store.WriteNotice);
        Assert.Null(host.TryFind("SaveProblemText"));
    }
}
