using Longshot.Engine.Hosting;
using Longshot.Game.Campaign;
using Longshot.Game.Content;
using Longshot.Game.Shell;
using static Longshot.Tests.Fixtures.RegionHost;

namespace Longshot.Tests.Regions;

/// <summary>The browser's start: every refusal with its text and nothing spent, and the hand-off when all checks pass.</summary>
[Collection("Runtime")]
public sealed class StartCheckTests
{
    public static TheoryData<string, int, int, int, int, int, int, string?> Refusals() => new()
    {
        // case, region, level, xplevel, energy, gun2, ingamesniper before the start → the refusal
        { "rank below the level's", 1, 3, 1, 10, 0, 1, RegionRules.RankOrEnergyText },
        { "energy below the level's", 1, 1, 5, 1, 0, 1, RegionRules.RankOrEnergyText },
        { "level 5 keeps a tier-2 rifle", 1, 5, 2, 10, 1, 2, RegionRules.TierText(1) },
        { "tier-2 level without the rifle", 1, 8, 2, 10, 0, 1, RegionRules.TierText(2) },
        { "tier-3 level without the rifle", 1, 12, 2, 10, 1, 1, RegionRules.TierText(3) },
        { "a level not laid out yet", 1, 4, 2, 10, 0, 1, RegionRules.LevelLaterText },
        { "the ship opens later", 2, 3, 9, 10, 1, 2, RegionRules.RegionLaterText },
        { "the destroyed city opens later", 3, 1, 9, 10, 0, 3, RegionRules.RegionLaterText },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedStartSaysWhyAndSpendsNothing(string what, int region, int level, int xplevel, int energy, int gun2, int rifle, string? refusal)
    {
        using var host = Browser(s =>
        {
            s.SetInt("xplevel", xplevel);
            s.SetInt("energy", energy);
            s.SetInt("gun2", gun2);
            s.SetInt("ingamesniper", rifle);
            for (var n = 2; n <= 15; n++) s.SetInt("trainyard" + n, 1);
            for (var n = 2; n <= 9; n++) s.SetInt("zombie" + n, 1);
        }, level, region);
        // every train-yard level is laid out now: this one is taken out to see the refusal
        if (refusal == RegionRules.LevelLaterText) Handler(host).levelReady = n => n != level;

        host.Click("LevelStart");
        host.RunFrames(2);
        Assert.True(refusal == Refusal(host), $"{what}: the refusal reads \"{Refusal(host)}\" ({host.Where})");
        Assert.Equal(energy, host.Store.GetInt("energy"));
        Assert.Equal(0, host.Store.GetInt("levelnumber"));
        Assert.Equal(SceneTable.TrainYard, host.ActiveSceneIndex);
        // the energy offer sits beside the refusal only where energy may be what is missing
        Assert.Equal(refusal == RegionRules.RankOrEnergyText, Shown(host, "LevelErrorEnergy"));

        host.Click("LevelErrorOk");
        host.RunFrames(20);
        Assert.Null(Refusal(host));
    }

    [Fact]
    public void AStartThatPassesSpendsTheLevelsEnergyAndGoesThroughTheRegionLoader()
    {
        // level 7 of the edge cases: the auto-select carries the owned tier-2 rifle
        using var host = Browser(s =>
        {
            s.SetInt("xplevel", 2);
            s.SetInt("energy", 2);
            s.SetInt("gun2", 1);
            s.SetInt("ingamesniper", 1);
            s.SetInt("trainyard7", 1);
        }, level: 7);
        Handler(host).levelReady = _ => true;
        Assert.Equal(2, host.Store.GetInt("ingamesniper"));

        host.Click("LevelStart");
        Assert.Null(Refusal(host));
        Assert.Equal(0, host.Store.GetInt("energy"));
        Assert.Equal(7, host.Store.GetInt("levelnumber"));
        Assert.Equal(SceneTable.TrainYard, MainMenuScript.leveltoload);
        Assert.Equal(7, LevelsHandler.startedLevel);
        host.RunFrame();
        Assert.Equal(SceneTable.RegionLoader, host.ActiveSceneIndex);
        host.RunUntil(() => host.ActiveSceneIndex == SceneTable.TrainYard, 5f, "the train yard after the region loader");
    }

    [Fact]
    public void ALevelAboveFifteenNeverStarts()
    {
        using var host = Browser(s => { s.SetInt("xplevel", 9); s.SetInt("energy", 10); s.SetInt("ingamesniper", 3); });
        var handler = Handler(host);
        handler.levelReady = _ => true;
        LevelsHandler.levelNumber = 16;
        handler.NextButton();
        host.RunFrames(2);
        Assert.Null(Refusal(host));
        Assert.Equal(10, host.Store.GetInt("energy"));
        Assert.Equal(0, LevelsHandler.startedLevel);
        Assert.Equal(SceneTable.TrainYard, host.ActiveSceneIndex);
    }

    [Theory]
    // region, level → what the labels say against what the start enforces
    [InlineData(1, 4, "2", "2", 2, 2)]
    [InlineData(2, 3, "1", "4", 1, 2)]   // the ship's level 3 says rank 4 and asks for 2
    [InlineData(3, 4, "3", "6", 1, 6)]   // the destroyed city's level 4 says 3 energy and spends 1
    [InlineData(3, 9, "2", "7", 1, 7)]
    public void TheEnforcedEnergyAndRankComeFromTheTableNotTheLabels(int region, int level, string energyLabel, string rankLabel, int spent, int rank)
    {
        using var host = Browser(level: level, region: region);
        var handler = Handler(host);
        Assert.Equal(energyLabel, handler.energyRequired!.text);
        Assert.Equal(rankLabel, handler.xpRequired!.text);
        Assert.Equal(spent, handler.energyToDeduct);
        Assert.Equal(rank, handler.xpLevelRequired);
    }

    [Theory]
    // level, gun2, gun3, rifle before → rifle carried
    [InlineData(1, 1, 1, 3, 1)]
    [InlineData(4, 0, 0, 2, 1)]
    [InlineData(5, 1, 1, 2, 2)]    // level 5 is left alone
    [InlineData(6, 1, 0, 1, 2)]
    [InlineData(10, 0, 1, 1, 1)]   // no tier-2 rifle owned: unchanged
    [InlineData(11, 1, 1, 2, 3)]
    [InlineData(15, 1, 2, 2, 2)]   // the gun shop's "gun3" = 2 is not owned here
    public void TheLevelsTierRifleIsCarriedWhenItIsOwned(int level, int gun2, int gun3, int before, int after)
    {
        using var host = Browser(s => { s.SetInt("gun2", gun2); s.SetInt("gun3", gun3); s.SetInt("ingamesniper", before); }, level);
        Assert.Equal(after, host.Store.GetInt("ingamesniper"));
    }

    [Theory]
    [InlineData(1, 1), InlineData(5, 1), InlineData(6, 2), InlineData(10, 2), InlineData(11, 3), InlineData(15, 3)]
    public void TheTierGoesByTheLevelNumber(int level, int tier)
    {
        Assert.Equal(tier, RegionLevels.TierFor(level));
        Assert.Null(RegionLevels.TierFor(16));
        // level 4's label is misspelt, and says nothing about what is enforced
        Assert.Equal("CTIER <color=orange>1</color> WEAPON", RegionLevels.TrainYard[3].WeaponLabel);
    }
}
