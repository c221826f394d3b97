/*
 * Drives the controls screen through a headless host, with clicks and key presses instead of
 * direct calls, and checks the labels, notices and store afterwards. Most of the tests reach it by
 * way of the menu's settings window with Open; the last one opens it over a paused mission. A
 * rebind takes two steps: clicking a binding's button makes the screen wait, and the next key or
 * mouse button becomes the binding, except that Esc cancels. Frames have to run between input and
 * assertion, which Tap and Settle see to.
 */
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.UI;
using Longshot.Game.Assists;
using Longshot.Game.Content.Scenes.City1;
using Longshot.Game.Content.Scenes.Controls;
using Longshot.Game.Content.Scenes.Rig;
using Longshot.Game.Controls;

namespace Longshot.Tests.Controls;

/// <summary>The controls screen as a player uses it: from the settings and from the pause screen, rebinding by pressing the new key.</summary>
[Collection("Runtime")]
public sealed class ControlsScreenTests
{
    /// <summary>
    /// Reads the text of the button's child named Label, which shows the key now bound.
    /// </summary>
    private static string Label(HeadlessHost host, string button) => host.Find(button).Transform.Find("Label")!.GameObject.Get<Text>()!.text;

    /// <summary>
    /// Walks the player's path from the main menu. Each click is followed by Settle, because the
    /// next button has to be up before it can be clicked.
    /// </summary>
    private static ControlsScreen Open(MenuHost m)
    {
        m.Host.Click("SettingsButton");
        m.Settle();
        m.Host.Click(ControlsScreen.OpenButtonName);
        m.Settle();
        return m.Host.Find(ControlsScreen.RootName).Get<ControlsScreen>()!;
    }

    /// <summary>
    /// Presses a key and runs two frames, so the screen has handled the press before the test looks
    /// at it.
    /// </summary>
    private static void Tap(HeadlessHost host, Key key)
    {
        host.Input.Press(key);
        host.RunFrames(2);
    }

    [Fact]
    public void PressingAKeyTakenByAnotherActionSwapsThemAndSaysWhichMoved()
    {
        using var m = MenuHost.Start();
        var screen = Open(m);
        Assert.Equal(("R", "B"), (Label(m.Host, "BindFpReload"), Label(m.Host, "BindFpFireMode")));

        m.Host.Click("BindFpFireMode");
        Assert.True(screen.Waiting);
        Assert.Equal(ControlsScreen.PromptText, m.Host.Find("BindingCapturePrompt").Get<Text>()!.text);
        Assert.Equal("Fire mode, first person", m.Host.Find("BindingCaptureAction").Get<Text>()!.text);
        Assert.False(m.Host.CanClick("BindFpReload"), "the other bindings wait under the prompt");
        Tap(m.Host, Key.R);

        Assert.False(screen.Waiting);
        Assert.Equal(("B", "R"), (Label(m.Host, "BindFpReload"), Label(m.Host, "BindFpFireMode")));
        Assert.Equal("Reload now uses B", m.Host.Find("ControlsNotice").Get<Text>()!.text);
        // Both halves of the swap are in the store, not just on the labels.
        Assert.Equal((InputCode.Of(Key.B), InputCode.Of(Key.R)), (m.Store.GetInt("bind.fp.reload"), m.Store.GetInt("bind.fp.firemode")));

        m.Host.Click("ControlsReset");
        m.Host.RunFrame();
        Assert.Equal(("R", "B"), (Label(m.Host, "BindFpReload"), Label(m.Host, "BindFpFireMode")));
        Assert.Equal(ControlsScreen.ResetNotice, m.Host.Find("ControlsNotice").Get<Text>()!.text);
    }

    [Fact]
    public void EscCancelsAWaitingRebindWithoutClosingAnyWindowThenClosesTheScreen()
    {
        using var m = MenuHost.Start();
        var screen = Open(m);
        m.Host.Click("BindScopeHoldBreath");
        // While a key is awaited Esc means cancel, so it neither becomes the binding nor closes
        // the window.
        Tap(m.Host, Key.Escape);
        Assert.False(screen.Waiting);
        Assert.Equal("LEFT SHIFT", Label(m.Host, "BindScopeHoldBreath"));
        Assert.True(m.Host.Find(ControlsScreen.RootName).Get<Panel>()!.IsShown, "the press only cancelled the wait");
        Assert.Equal(InputCode.Of(Key.LeftShift), Bindings.For(m.Store, RigScheme.Scope).Code(ControlAction.HoldBreath));

        // Nothing is awaited now, so the same key closes the controls screen, and the settings
        // window beneath it stays.
        Tap(m.Host, Key.Escape);
        m.Settle();
        Assert.Null(m.Host.TryFind(ControlsScreen.RootName));
        Assert.NotNull(m.Host.TryFind("SettingsWindow"));
    }

    [Fact]
    public void TheArrowsChooseABindingAndEnterRebindsIt()
    {
        using var m = MenuHost.Start();
        var screen = Open(m);
        // Nothing is selected at first, so the first Down lands on index 0 and the second on 1. Up
        // goes back to 0, and one more Up wraps to the last button.
        Tap(m.Host, Key.Down);
        Tap(m.Host, Key.Down);
        Tap(m.Host, Key.Up);
        Tap(m.Host, Key.Up);
        Assert.Equal(screen.buttons.Length - 1, screen.Selected); // round to the last, the first-person pause
        // From the last button Down wraps to 0 and then reaches 1, the scope rig's fire key, which
        // is the action that ends up on G.
        Tap(m.Host, Key.Down);
        Tap(m.Host, Key.Down);
        Tap(m.Host, Key.Enter);
        Assert.True(screen.Waiting, "Enter is not taken as the new key");
        Tap(m.Host, Key.G);
        Assert.Equal(InputCode.Of(Key.G), Bindings.For(m.Store, RigScheme.Scope).Code(ControlAction.FireKey));
    }

    [Fact]
    public void AClickBecomesTheBindingAndLandsOnNoButtonUnderThePrompt()
    {
        using var m = MenuHost.Start();
        Open(m);
        var reset = m.Host.Find("ControlsReset").Get<Button>()!;
        // Taken before the prompt opens, so the later click falls exactly where the reset button
        // lies beneath it.
        var at = reset.RectTransform.CanvasCenter;
        m.Host.Click("BindScopeFireKey");
        m.Host.ClickAt(at);
        m.Host.RunFrames(2);
        // Had the click gone through, the reset would also have undone the new binding.
        Assert.Equal(0, reset.ClickCount);
        var scope = Bindings.For(m.Store, RigScheme.Scope);
        // The left button belonged to fire, so this is a swap: the fire key action takes the left
        // button and fire takes A.
        Assert.Equal((InputCode.Of(MouseButton.Left), InputCode.Of(Key.A)), (scope.Code(ControlAction.FireKey), scope.Code(ControlAction.Fire)));
        Assert.Equal("Fire now uses A", m.Host.Find("ControlsNotice").Get<Text>()!.text);
    }

    [Fact]
    public void TheLookSettingsAreStoredAndTheMenusSensitivitySliderMovesAlong()
    {
        // The sensitivity is seeded before the menu starts, and the zoomed one is left unset so
        // that it follows.
        using var m = MenuHost.Start(s => s.SetFloat("sensitivity", 2f));
        Open(m);
        var zoomed = m.Host.Find("ControlsZoomSensitivity").Get<Slider>()!;
        Assert.Equal(2f, zoomed.Value); // unset: the normal one
        m.Host.Click("InvertOn");
        m.Host.Click("MouseModeDrag");
        m.Host.Find("ControlsSensitivity").Get<Slider>()!.Value = 3f;
        m.Host.RunFrames(2);
        // Still unset, the zoomed slider follows the normal one from 2 to 3. Moving it on the next
        // line gives it a value of its own, after which the normal one stays at 3.
        Assert.Equal(3f, zoomed.Value);
        zoomed.Value = 1f;
        m.Host.RunFrames(2);
        Assert.Equal((1, 1), (m.Store.GetInt("invertlook"), m.Store.GetInt("mousedrag")));
        Assert.True(m.Host.Find("InvertOnSelected").Get<Image>()!.Enabled);
        // the settings window's own slider writes the store every frame: it must not undo ours
        Assert.Equal((3f, 1f), (m.Store.GetFloat("sensitivity"), m.Store.GetFloat("zoomsensitivity")));
        Assert.Equal(3f, m.Menu.sensitivitybar!.Value);
    }

    [Fact]
    public void FromThePauseScreenAReboundFireKeyFiresWhenPlayResumes()
    {
        using var host = MissionHost.City1(3);
        var g = host.StartMission();
        host.RunFrames(5);
        Tap(host, Key.Escape);
        Assert.True(g.IsPaused);
        host.Click(ControlsScreen.OpenButtonName);
        host.RunSeconds(0.4f);
        host.Click("BindScopeFireKey");
        // Esc while a key is awaited neither closes the screen nor resumes
        Tap(host, Key.Escape);
        Assert.True(g.IsPaused && host.Find(ControlsScreen.RootName).Get<Panel>()!.IsShown, $"still on the controls screen ({host.Where})");
        // The Esc above cancelled the wait, so the binding has to be chosen again before F can be
        // taken.
        host.Click("BindScopeFireKey");
        Tap(host, Key.F);
        Tap(host, Key.Escape);
        host.RunSeconds(0.4f);
        Assert.True(g.IsPaused, "the first Esc closes the controls screen only");
        Assert.Null(host.TryFind(ControlsScreen.RootName));
        // The rig's help text has to name the new key too, so it cannot be a fixed string.
        Assert.Contains(host.Find(RigControlsHelp.PanelName).GetAllInChildren<Text>(), t => t.text == "Fire: left click, F or FIRE");
        host.Click("ResumeButton");
        host.RunSeconds(0.5f);
        // Resume is pressed with a left click, which is also a way to fire on this rig. Neither
        // that click nor the F used for rebinding may turn into a shot.
        Assert.Empty(host.Audio.PlaysOf("gunshot"));

        // The old key is tried first, while no shot has been heard; the single gunshot at the end
        // then belongs to F.
        Tap(host, Key.A);
        host.RunSeconds(0.3f);
        Assert.Empty(host.Audio.PlaysOf("gunshot"));
        Tap(host, Key.F);
        host.RunSeconds(0.3f);
        Assert.Single(host.Audio.PlaysOf("gunshot"));
        Assert.Equal(MissionWorld.ManagerName, g.GameObject.Name);
    }
}
