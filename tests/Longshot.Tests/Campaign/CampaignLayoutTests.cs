/*
 * Lays out each campaign view at several window sizes and has ScreenFit check the texts. Cases()
 * pairs the views with the sizes; the test then turns on the normally hidden notices and steps
 * through the missions, because the briefing text changes with RegionSelection.selectedMission.
 */
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Scenes.Campaign;

namespace Longshot.Tests.Campaign;

/// <summary>The campaign screens, with their notices open and every mission's briefing, stay on screen and readable.</summary>
[Collection("Runtime")]
public sealed class CampaignLayoutTests
{
    /// <summary>
    /// A view need not contain all of these names: the lookup below skips those it does not find.
    /// </summary>
    private static readonly string[] Hidden = { "MissionLoadingPanel", "StartConnectionFailed", "City2Lock", "Level1LockedNotice", "Level2LockedNotice" };

    public static TheoryData<CampaignView, int, int> Cases()
    {
        var data = new TheoryData<CampaignView, int, int>();
        // Views come from the enum, so a new CampaignView is covered without touching this list.
        foreach (var view in Enum.GetValues<CampaignView>())
            foreach (var (w, h) in new[] { (1280, 720), (1280, 800), (1680, 720), (2560, 1080), (1920, 1200) })
                data.Add(view, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void NothingIsCutOffOrTooSmall(CampaignView view, int width, int height)
    {
        using var host = CampaignHost.Host(view, s => CampaignHost.Unlock(s, 1, 2, 3));
        foreach (var name in Hidden)
            host.Runtime.ActiveScene!.FindIncludingInactive(name)?.SetActive(true);
        var events = host.Runtime.GetModule<EventSystem>()!;

        // every briefing has to fit, not only the one shown first
        var missions = view == CampaignView.ChapterChoice ? 1 : MissionCatalogue.MissionCount;
        var checkedTexts = 0;
        for (var n = 1; n <= missions; n++)
        {
            // The order matters: the frame lets the screen put the new briefing into its texts,
            // and only then is the layout measured.
            RegionSelection.selectedMission = n;
            host.RunFrame();
            events.LayoutAll(width, height);
            checkedTexts += ScreenFit.Check(events, $"mission {n}");
        }
        // Keeps the test from passing merely because no text was found to check.
        Assert.True(checkedTexts > 5, "the screen shows almost no text");
    }
}
