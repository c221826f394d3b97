/*
 * Follows the stored "rigscheme" number from the settings window to the scene it produces.
 * RigSchemeSettings turns the number into a scheme, and the built scene then has either
 * Player_Controller with its targets on MissionCompletionScript, or SniperControls with a
 * mode2MissionCompletion beside it. The number has to be in the store before the scene is built,
 * so the tests pass it in through the host's seed. The last test works from the menu and checks
 * what a click stores and which choice is framed.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Store;
using Longshot.Engine.UI;
using Longshot.Game.Assists;
using Longshot.Game.Content.Scenes.City1;
using Longshot.Game.Content.Scenes.MainMenu;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.MissionContent;

/// <summary>The control scheme: the first city played with the scope on the slider rig, or with the first-person rifle.</summary>
[Collection("Runtime")]
public sealed class RigSchemeTests
{
    /// <summary>
    /// Only 1 selects the first-person rifle. A null row leaves the key unwritten, and numbers
    /// outside the two schemes, such as 2 and -1, fall back to the scope.
    /// </summary>
    [Theory]
    [InlineData(null, RigScheme.Scope)]
    [InlineData(0, RigScheme.Scope)]
    [InlineData(1, RigScheme.FirstPerson)]
    [InlineData(2, RigScheme.Scope)]
    [InlineData(-1, RigScheme.Scope)]
    public void AStoredValueThatIsNotASchemeReadsAsTheScope(int? stored, RigScheme expected)
    {
        using var store = PrefStore.InMemory();
        if (stored is { } v) store.SetInt("rigscheme", v);
        Assert.Equal(expected, RigSchemeSettings.Scheme(store));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(7)]
    public void LeftAtItsDefaultOrBadTheFirstCityKeepsTheSliderRigAndItsRule(int? stored)
    {
        using var host = MissionHost.City1(1, more: s => { if (stored is { } v) s.SetInt("rigscheme", v); });
        // The lookup includes inactive objects because play has not been started here and the
        // player may still be switched off.
        var player = host.Runtime.ActiveScene!.FindIncludingInactive(MissionWorld.PlayerName)!;
        Assert.NotNull(player.Get<Player_Controller>());
        Assert.Null(player.Get<SniperControls>());
        Assert.Null(host.Find(MissionWorld.RulesName).Get<mode2MissionCompletion>());
        Assert.NotNull(host.Rules().mission1Char);
    }

    [Fact]
    public void FirstPersonMissionOneIsWonByTheCurrentMissionRuleToItsPanel()
    {
        using var host = MissionHost.City1(1, more: s => s.SetInt("rigscheme", 1));
        var player = host.Runtime.ActiveScene!.FindIncludingInactive(MissionWorld.PlayerName)!;
        Assert.NotNull(player.Get<SniperControls>());
        Assert.Null(player.Get<Player_Controller>());
        var mode2 = host.Find(MissionWorld.RulesName).Get<mode2MissionCompletion>()!;
        Assert.NotNull(mode2.mission1Ch1);
        // Mission 1's target is handed to one rule only, so the scope rule's field stays empty and
        // can't judge the same mission a second time.
        Assert.Null(host.Rules().mission1Char);

        var g = host.StartMission();
        Assert.False(General.complete);
        // The victim is taken from the rule's own field, which shows that the character wired
        // there is the one whose death wins.
        host.Kill(mode2.mission1Ch1!);
        host.RunFrames(5);
        Assert.True(General.complete, $"fail {General.fail} ({host.Where})");
        host.RunUntil(() => g.completePanel!.ActiveSelf, 6f, "the completion panel");
        Assert.Equal(1, host.Store.GetInt("mission2"));
    }

    [Fact]
    public void EachFirstPersonMissionIsJudgedByExactlyOneRuleMadeForItsLayout()
    {
        using var host = MissionHost.City1(1, more: s => s.SetInt("rigscheme", 1));
        var scope = host.Rules();
        var mode2 = host.Find(MissionWorld.RulesName).Get<mode2MissionCompletion>()!;
        // One host is enough for all the missions, since the target fields are filled when the
        // scene is built and not when a mission starts.
        foreach (var n in MissionContentTests.BuiltMissions.Select(r => (int)r[0]))
        {
            bool Wired(object rule) => ObjectiveWiring.TargetFields(rule.GetType(), n).Any(f => f.GetValue(rule) is not null);
            // With two booleans, != means exactly one is true, so a mission wired to both rules
            // fails just like one wired to neither. Mission 3, for example, gives true for the
            // scope rule and false for the other.
            Assert.True(Wired(scope) != Wired(mode2), $"mission {n}: scope rule {Wired(scope)}, current-mission rule {Wired(mode2)}");
        }
        // three targets in the first city's mission 3; the current-mission rule's row has two, so it would win with one alive
        Assert.True(ObjectiveWiring.TargetFields(typeof(MissionCompletionScript), 3).All(f => f.GetValue(scope) is not null));
        Assert.Null(mode2.mission3Char1);
        Assert.NotNull(mode2.mission2Char);
    }

    [Fact]
    public void TheDisplayWindowStoresTheRifleAndFramesIt()
    {
        using var m = MenuHost.Start();
        m.Host.Click("SettingsButton");
        m.Settle();
        m.Host.Click(DisplayOptions.OpenButtonName);
        m.Settle();
        Assert.True(m.Host.Find("RigScopeSelected").Get<Image>()!.Enabled, "the scope is the default");
        m.Host.Click("RigFirstPerson");
        m.Host.RunFrames(2);
        Assert.Equal(1, m.Store.GetInt("rigscheme"));
        Assert.True(m.Host.Find("RigFirstPersonSelected").Get<Image>()!.Enabled);
        Assert.False(m.Host.Find("RigScopeSelected").Get<Image>()!.Enabled);
        m.Host.Click("RigScope");
        m.Host.RunFrames(2);
        // Read back through Scheme and not as a raw number, because what matters is that the
        // stored value counts as the scope.
        Assert.Equal(RigScheme.Scope, RigSchemeSettings.Scheme(m.Store));
    }
}
