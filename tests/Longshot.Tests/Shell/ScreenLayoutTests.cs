using Longshot.Engine.UI;

namespace Longshot.Tests.Shell;

/// <summary>Every screen, with its notices open, stays on screen and readable at the common window shapes.</summary>
[Collection("Runtime")]
public sealed class ScreenLayoutTests
{
    // notices and panels that are hidden at first but must fit too
    private static readonly string[] Hidden = { "NoInternet", "StoreNotice", "SceneLoadPanel" };

    // what the store says after setting a file aside in a usual data folder
    private const string TypicalNotice = "Your saved progress could not be read, so the game starts with fresh progress. "
        + "The old file was kept as 'prefs.db.corrupt-20261223-090507' in '/home/player/.local/share/longshot'.";

    public static TheoryData<int, int, int> Cases()
    {
        var data = new TheoryData<int, int, int>();
        // scenes 1 and 3 are the mission scenes: their panels have their own layout check
        foreach (var scene in new[] { 0, 2, 4, 5, 6 })
            foreach (var (w, h) in new[] { (1280, 720), (1280, 800), (2560, 1080), (1920, 1200) })
                data.Add(scene, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void NothingIsCutOffOrTooSmall(int scene, int width, int height)
    {
        using var host = WholeGame.Start(scene: scene, adsLoaded: false, online: false, memoryStore: false,
            services: s => { s.StartupNotice = TypicalNotice; return s; });
        host.RunFrames(2);
        foreach (var name in Hidden)
            host.Runtime.ActiveScene!.FindIncludingInactive(name)?.SetActive(true);
        var events = host.Runtime.GetModule<EventSystem>()!;
        events.LayoutAll(width, height);

        var checkedTexts = ScreenFit.Check(events, $"scene {scene} at {width}x{height}");
        Assert.True(checkedTexts > 2, "the screen shows almost no text");
    }
}
