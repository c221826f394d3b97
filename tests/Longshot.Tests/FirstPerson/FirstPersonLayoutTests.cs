/*
 * Lays out the rifle's interface at several window sizes and lets ScreenFit check that it fits.
 * One test fills a first-person world's interface by hand, the other pauses a real mission and
 * also looks for the key bindings. Both exempt the scope's surround and objects whose names end in
 * "Grab", which may pass the edges.
 */
using System.Text.RegularExpressions;
using Longshot.Engine.Hosting;
using Longshot.Engine.UI;

namespace Longshot.Tests.FirstPerson;

/// <summary>The rifle's interface and the first mission's hints stay on screen and readable on wide and tall windows.</summary>
[Collection("Runtime")]
public sealed partial class FirstPersonLayoutTests
{
    // the scope's black surround reaches past every edge on purpose
    [GeneratedRegex("^(Left|Right|Above|Below)[0-7]$")]
    private static partial Regex Surround();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(2560, 1080)]
    [InlineData(1920, 1200)]
    public void EveryPartOfTheInterfaceFitsAndReads(int width, int height)
    {
        using var w = FirstPersonWorld.Start(mission: 1, tutorial: true);
        var hud = w.Rig.Hud;
        hud.Ammo.text = "20 / 60";
        hud.FireMode.text = "BURST  (B: switch)";
        var t = w.Rig.Tutorial!;
        // The tutorial's steps appear one after another in play; here they are switched on
        // together with the scope's controls, so a single layout pass covers them all.
        foreach (var go in new[] { hud.ScopePanel, hud.ZoomControls, hud.ScopeFireButton.GameObject, hud.ReloadIndicator, hud.View.notice!.GameObject,
                     t.aimEnemy!, t.zoomGun!, t.fireGun!, t.zoomUi!, t.fireB!, t.zoomB!, hud.Tutorial })
            go.SetActive(true);
        hud.View.notice!.text = Longshot.Game.Content.Scenes.FirstPerson.FirstPersonHudView.OneModeNotice;
        hud.ZoomLabel.text = "12X";
        var events = w.Host.Runtime.GetModule<EventSystem>()!;
        // Layout comes after the texts and active flags are set, because it has to measure the
        // final contents.
        events.LayoutAll(width, height);
        var texts = ScreenFit.Check(events, $"{width}x{height}", g => Surround().IsMatch(g.Name) || g.Name.EndsWith("Grab", StringComparison.Ordinal));
        // The minimum of 12 stops the test from passing when hardly any text was found to check.
        Assert.True(texts >= 12, $"{texts} texts checked");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1920, 1200)]
    public void ThePauseScreenListsTheRiflesBindingsBesideItsWindow(int width, int height)
    {
        using var host = MissionHost.City2(2);
        host.StartMission();
        host.Click("PauseButton");
        host.RunSeconds(0.5f);
        var panel = host.Find(Longshot.Game.Content.Scenes.FirstPerson.FirstPersonControlsHelp.PanelName);
        Assert.True(panel.ActiveInHierarchy);
        Assert.Contains(panel.GetAllInChildren<Text>(), t => t.text == "Reload: R");
        var events = host.Runtime.GetModule<EventSystem>()!;
        events.LayoutAll(width, height);
        ScreenFit.Check(events, $"paused {width}x{height}", g => Surround().IsMatch(g.Name) || g.Name.EndsWith("Grab", StringComparison.Ordinal));
        Assert.False(Longshot.Game.Content.Scenes.Rig.RigMouseControls.cursorLocked, "the pause frees the cursor");
    }
}
