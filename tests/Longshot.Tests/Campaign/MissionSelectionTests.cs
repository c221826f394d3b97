/*
 * Opens the chapter screens with a prepared store and checks the briefing, tile colours, locks,
 * start button and list position against MissionCatalogue and SelectionRules. The selected mission
 * lives in two places: the static RegionSelection.selectedMission, which the screen follows frame
 * by frame, and a store key per chapter, which sets it on opening and is rewritten when a tile is
 * clicked. Tests therefore fill the store in the callback given to CampaignHost.Host, before the
 * scene starts, and run a frame after changing either one.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Scenes.Campaign;

namespace Longshot.Tests.Campaign;

/// <summary>The mission screens: what they show for the selected mission, their locks and their one-time scroll.</summary>
[Collection("Runtime")]
public sealed class MissionSelectionTests
{
    // the rules' colours of the chosen mission's tile and of the others
    private static readonly Engine.Core.Color Selected = Engine.Core.Color.FromBytes(23, 193, 0);
    /// <summary>
    /// Written out as numbers, not taken from SelectionRules, so a change to the rules' colours is
    /// noticed by SelectedColoursAreTheOnesTheGameUses.
    /// </summary>
    private static readonly Engine.Core.Color Other = Engine.Core.Color.FromBytes(0, 128, 60);

    private static CampaignView View(int chapter) => chapter == 1 ? CampaignView.Chapter1 : CampaignView.Chapter2;

    /// <summary>
    /// Each chapter remembers its own mission, so tests can check that using one chapter leaves the
    /// other's key alone.
    /// </summary>
    private static string MissionKey(int chapter) => chapter == 1 ? "currentmission" : "newcurrentmission";

    /// <summary>chapter, stored mission, unlocked missions of chapter 1, of chapter 2, whether start is enabled.</summary>
    public static TheoryData<int, int, int[], int[], bool> Presented() => new()
    {
        { 1, 1, [], [], true },                 // mission 1 has no key
        { 2, 1, [], [], true },
        { 2, 2, [], [], false },                // locked in chapter 2
        { 1, 5, [5], [], true },                // chapter 1's key...
        { 2, 5, [5], [], false },               // ...does not open chapter 2's mission 5
        { 2, 5, [], [5], true },
        { 1, 30, [30], [], true },
        { 1, 8, [2, 3, 4, 5, 6, 7], [], false },
    };

    /// <summary>
    /// Each row is run through the whole screen: texts, start button, notice, tiles, locks and
    /// scroll position. In the last row missions 2 to 7 are open but the selected 8 is not, so
    /// start is refused even though the mission is the next in line.
    /// </summary>
    [Theory]
    [MemberData(nameof(Presented))]
    public void TheSelectedMissionIsBriefedColouredAndStartableOnlyWhenUnlocked(int chapter, int mission, int[] one, int[] two, bool startable)
    {
        using var host = CampaignHost.Host(View(chapter), s =>
        {
            s.SetInt(MissionKey(chapter), mission);
            CampaignHost.Unlock(s, 1, one);
            CampaignHost.Unlock(s, 2, two);
        });
        var p = "Level" + chapter;
        var row = MissionCatalogue.Get(mission)!;

        // No click has happened yet: the selection comes from the stored number alone.
        Assert.Equal(mission, RegionSelection.selectedMission);
        Assert.Equal(row.Name, host.Find(p + "MissionName").Get<Text>()!.text);
        Assert.Equal(row.Details, host.Find(p + "MissionDetails").Get<Text>()!.text);
        Assert.Equal(row.MainObjective, host.Find(p + "MainObjective").Get<Text>()!.text);
        // Cash, gold and weapon tier are fixed texts here, the same for each row, while name,
        // details and objective come from the catalogue.
        Assert.Equal("500", host.Find(p + "CashRewardValue").Get<Text>()!.text);
        Assert.Equal("50", host.Find(p + "GoldRewardValue").Get<Text>()!.text);
        Assert.Equal("Tier 2 Weapon Required", host.Find(p + "WeaponRequiredValue").Get<Text>()!.text);
        Assert.Equal(startable, host.CanClick(p + "Start"));
        // The locked notice and the start button are opposites. TryFind gives null for a notice
        // that is switched off.
        Assert.Equal(!startable, host.TryFind(p + "LockedNotice") is not null);

        var unlocked = chapter == 1 ? one : two;
        for (var n = 1; n <= MissionCatalogue.MissionCount; n++)
        {
            // Exactly one tile may carry the selected colour, so the tiles that were not chosen
            // are checked as well.
            var tile = host.Find(p + "Mission" + n).Get<Image>()!;
            Assert.Equal(n == mission ? Selected : Other, tile.Color);
            // Mission 1 is open from the beginning and its lock is not looked up. From 2 on a lock
            // shows unless the mission is in this chapter's own unlocked list.
            if (n >= 2)
                Assert.Equal(!unlocked.Contains(n), host.Runtime.ActiveScene!.FindIncludingInactive(p + "Lock" + n)!.ActiveSelf);
        }
        // The list position belongs to the catalogue row, so the bar's value depends on the
        // mission and not on the chapter.
        Assert.Equal(row.ListPosition, CampaignHost.Screen(host, chapter).chutiyapa!.Value);
    }

    [Fact]
    public void SelectedColoursAreTheOnesTheGameUses()
    {
        Assert.Equal(Selected, SelectionRules.SelectedButtonColour);
        Assert.Equal(Other, SelectionRules.OtherButtonColour);
    }

    [Fact]
    public void AMissionUnlockedWhileTheScreenIsOpenShowsOnTheNextFrame()
    {
        using var host = CampaignHost.Host(CampaignView.Chapter2, s => s.SetInt("newcurrentmission", 2));
        Assert.False(host.CanClick("Level2Start"));
        Assert.True(host.Find("Level2Lock2").ActiveSelf);

        // Written straight into the store with no click or reopening, so the open screen itself
        // has to pick up the new unlock.
        host.Store.SetInt("level2mission2", 1);
        host.RunFrame();
        Assert.True(host.CanClick("Level2Start"));
        Assert.Null(host.TryFind("Level2Lock2"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ATileSelectsItsMissionInItsOwnChapterOnly(int chapter)
    {
        using var host = CampaignHost.Host(View(chapter), s =>
        {
            s.SetInt("currentmission", 3);
            s.SetInt("newcurrentmission", 4);
            // Unlocking 2 to 7 makes 7 the last mission that can be started and 8 the first that
            // cannot.
            CampaignHost.Unlock(s, chapter, 2, 3, 4, 5, 6, 7);
        });
        var p = "Level" + chapter;
        Assert.Equal(chapter == 1 ? 3 : 4, RegionSelection.selectedMission);

        host.Click(p + "Mission7");
        host.RunFrame();
        Assert.Equal(7, RegionSelection.selectedMission);
        Assert.Equal(7, host.Store.GetInt(MissionKey(chapter)));
        // 3 - chapter gives the other chapter (1 becomes 2, 2 becomes 1). Its key keeps the value
        // set up above.
        Assert.Equal(chapter == 1 ? 4 : 3, host.Store.GetInt(MissionKey(3 - chapter)));
        Assert.Equal(MissionCatalogue.Get(7)!.Name, host.Find(p + "MissionName").Get<Text>()!.text);
        Assert.True(host.CanClick(p + "Start"));

        // a locked mission can still be read, but not started
        host.Click(p + "Mission8");
        host.RunFrame();
        Assert.Equal(8, RegionSelection.selectedMission);
        Assert.Equal(MissionCatalogue.Get(8)!.Name, host.Find(p + "MissionName").Get<Text>()!.text);
        Assert.False(host.CanClick(p + "Start"));
    }

    /// <summary>chapter, "nextmission", chapter 1's stored mission, chapter 2's, the mission shown.</summary>
    [Theory]
    [InlineData(2, 1, 1, 1, 1)]   // what the first run leaves
    [InlineData(1, 1, 5, 1, 1)]   // chapter 1 offers mission 1 again
    [InlineData(1, 6, 5, 1, 5)]
    [InlineData(2, 1, 1, 9, 9)]   // chapter 1's next mission does not hide the chapter-2 mission that would start
    public void TheScreenOpensOnTheMissionThatStartWouldPlay(int chapter, int next, int current, int newCurrent, int shown)
    {
        // Only chapter 1 gives way to "nextmission", and only when it is 1: with 5 stored, a next
        // mission of 1 shows 1, while 6 leaves 5. Chapter 2 shows its own stored 9 even though the
        // next mission is 1.
        using var host = CampaignHost.Host(chapter == 1 ? CampaignView.Chapter1 : CampaignView.Chapter2, s =>
        {
            s.SetInt("nextmission", next);
            s.SetInt("currentmission", current);
            s.SetInt("newcurrentmission", newCurrent);
            // The stored missions are unlocked so that start can be pressed whichever one is
            // shown.
            CampaignHost.Unlock(s, 1, 5);
            CampaignHost.Unlock(s, 2, 9);
        });
        var p = "Level" + chapter;
        Assert.Equal(shown, RegionSelection.selectedMission);
        // The mission shown is also written back, so in the second row the stored 5 becomes 1 and
        // start plays what the player sees.
        Assert.Equal(shown, host.Store.GetInt(MissionKey(chapter)));
        Assert.Equal(MissionCatalogue.Get(shown)!.Name, host.Find(p + "MissionName").Get<Text>()!.text);
        Assert.True(host.CanClick(p + "Start"));
        Assert.Equal(chapter == 1 ? newCurrent : current, host.Store.GetInt(MissionKey(3 - chapter)));
    }

    /// <summary>
    /// Valid missions run from 1 to 30; the rows take the value just outside each end and a
    /// negative one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    [InlineData(-3)]
    public void AMissionNumberOutOfRangeChangesNothingOnScreen(int number)
    {
        using var host = CampaignHost.Host(CampaignView.Chapter1, s => { s.SetInt("currentmission", 4); CampaignHost.Unlock(s, 1, 4); });
        // The screen already shows mission 4 from the start of the scene, so the checks below look
        // for that state surviving three frames of a bad number.
        RegionSelection.selectedMission = number;
        host.RunFrames(3);
        Assert.Equal("BOILER BOMB", host.Find("Level1MissionName").Get<Text>()!.text);
        Assert.Equal(Selected, host.Find("Level1Mission4").Get<Image>()!.Color);
        Assert.True(host.CanClick("Level1Start"));
    }

    [Fact]
    public void ACityOtherThan1Or2LeavesTheScreenAsItWas()
    {
        using var host = CampaignHost.Host(CampaignView.Chapter1, s => s.SetInt("currentmission", 1));
        // The city is spoiled after the scene has started, so there is a correct screen to be left
        // alone.
        host.Store.SetInt("city", 0);
        // Had the screen followed this number, the name would have changed and start would be
        // disabled, so both checks below would fail.
        RegionSelection.selectedMission = 2; // locked in either chapter
        host.RunFrames(2);
        Assert.Equal("LAST CALL", host.Find("Level1MissionName").Get<Text>()!.text);
        Assert.True(host.CanClick("Level1Start"));
        Assert.True(host.Find("Level1Lock2").ActiveSelf);
    }

    [Fact]
    public void TheListScrollsToTheMissionOnceAndThenStaysWhereThePlayerLeavesIt()
    {
        using var host = CampaignHost.Host(CampaignView.Chapter1, s =>
        {
            s.SetInt("currentmission", 26);
            // Range(2, 25) is 25 numbers starting at 2, that is missions 2 to 26, so the stored
            // mission 26 is open.
            CampaignHost.Unlock(s, 1, Enumerable.Range(2, 25).ToArray());
        });
        host.RunFrames(2);
        var screen = CampaignHost.Screen(host, 1);
        var view = host.Find("Level1ListView").Get<ScrollView>()!;
        // Set once the screen has done its one scroll to the selected mission; from then on the
        // list belongs to the player.
        Assert.True(screen.lul);
        Assert.Equal(0.1f, screen.chutiyapa!.Value, 3);
        // Without room to scroll, the position checks would say nothing about the list.
        Assert.True(view.MaxOffset.Y > 0f, "the list does not scroll at 1280x720");
        // the bar counts from the end of the list
        Assert.Equal(0.9f, view.ScrollPosition.Y, 2);

        // the wheel over the list scrolls it back to the top, and the screen leaves it there
        var events = host.Runtime.GetModule<EventSystem>()!;
        var centre = host.Find("Level1ListView").Get<RectTransform>()!.CanvasBounds.Center;
        // 40 is far more than the list needs and stops at the top: offset 0, bar value 1. The five
        // frames after it would reveal a screen that scrolls back to its mission.
        host.Scroll(centre, 40f);
        host.RunFrames(5);
        Assert.Equal(0f, view.Offset.Y, 1);
        Assert.Equal(1f, screen.chutiyapa.Value, 3);
        Assert.NotNull(events);

        // leaving and opening the screen again keeps the player's position too: the screen starts once
        host.Click("Level1Back");
        host.RunFrame();
        host.Click("Chapter1");
        host.RunFrames(3);
        Assert.Equal(1f, screen.chutiyapa.Value, 3);
    }

    [Fact]
    public void BackShowsTheMenuBodyAndTheChapterChoice()
    {
        using var host = CampaignHost.Host(CampaignView.Chapter1, s => s.SetInt("currentmission", 1));
        var scene = host.Runtime.ActiveScene!;
        // Switched off beforehand, so its being active at the end is the work of going back.
        scene.FindIncludingInactive("MenuBody")!.SetActive(false);
        host.Input.Press(Engine.Input.Key.Escape);
        host.RunFrames(2);
        Assert.False(scene.FindIncludingInactive("Level1Panel")!.ActiveSelf);
        Assert.True(scene.FindIncludingInactive("MenuBody")!.ActiveSelf);
        Assert.True(scene.FindIncludingInactive("CityChoice")!.ActiveSelf);
    }

    [Fact]
    public void AnOpenScreenAddsNoAllocationsToAFrame()
    {
        using var host = CampaignHost.Host(CampaignView.ChapterChoice, s => { s.SetInt("currentmission", 9); CampaignHost.Unlock(s, 1, 2, 3, 9); });
        // Thirty frames pass before each measurement, so that the one-time work of starting or
        // opening a screen is not counted.
        host.RunFrames(30);
        var closed = Allocated(host);
        host.Click("Chapter1");
        host.RunFrames(30);
        // The baseline is the same host with the mission screen closed, so only what the open
        // screen adds can make the two differ.
        Assert.Equal(closed, Allocated(host));
    }

    private static long Allocated(HeadlessHost host) => Steady.Allocated(host, 120);
}
