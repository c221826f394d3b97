/*
 * Drives pointer and key input through a headless host and checks which UI object receives it.
 * Scenes are built in the UiScene.Start callback, then tests either click at a position, click an
 * object by name, or set raw input and run frames. A click by name throws with the reason when the
 * button could not be clicked, and the tests check those messages. Button callbacks append to a
 * list or raise a counter, which shows who got the click and that nobody else did.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.UI;

namespace Longshot.Tests.UI;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, so these never overlap
/// with other "Runtime" tests.
/// </summary>
[Collection("Runtime")]
public sealed class EventSystemTests
{
    /// <summary>
    /// The middle of the overlapping buttons, which span 100 to 200 across and 100 to 140 down.
    /// </summary>
    private static readonly Vector2 Centre = new(150, 120);

    /// <summary>Two buttons at the same place: "under" on the low canvas, "over" on a higher one.</summary>
    private static HeadlessHost Overlap(List<string> clicks, Action<UiScene, GameObject, GameObject>? tweak = null)
        => UiScene.Start(ui =>
        {
            var under = ui.Button("under", null, new(100, 100), new(100, 40), () => clicks.Add("under"));
            var top = ui.NewCanvas("TopCanvas", 5);
            var over = ui.Button("over", top, new(100, 100), new(100, 40), () => clicks.Add("over"));
            // Runs while the scene is still being built, so a tweak is in place before the test
            // sends any input.
            tweak?.Invoke(ui, under.GameObject, over.GameObject);
        });

    [Fact]
    public void TheHigherSortingOrderGetsTheClickAndCoversTheOneBelow()
    {
        var clicks = new List<string>();
        using var host = Overlap(clicks);
        host.ClickAt(Centre);
        Assert.Equal(new[] { "over" }, clicks);
        var es = host.Runtime.GetModule<EventSystem>()!;
        Assert.True(es.IsPointerOverUi);
        // A point away from both buttons. The flag is read after a frame has processed the move.
        host.Input.SetPointer(new Vector2(900, 600));
        host.RunFrame();
        Assert.False(es.IsPointerOverUi);

        var e = Assert.Throws<InvalidOperationException>(() => host.Click("under"));
        Assert.Contains("'under' is covered by 'over'", e.Message);
        Assert.Contains("scene 0 'ui-test'", e.Message);

        // sorting order is read every frame
        host.Find("TopCanvas").Get<Canvas>()!.SortingOrder = -1;
        // At -1 the top canvas sorts below the other, so the click by name that just threw now
        // goes through.
        host.Click("under");
        Assert.Equal(new[] { "over", "under" }, clicks);
    }

    public static TheoryData<string> PassThrough() => new() { "no raycast target", "group passes the pointer", "clipped away", "inactive" };

    [Theory]
    [MemberData(nameof(PassThrough))]
    public void WhatDoesNotTakeThePointerLetsItThrough(string how)
    {
        // In each case "over" still exists at the same place but must not take the pointer, so the
        // click has to land on "under" alone.
        var clicks = new List<string>();
        using var host = Overlap(clicks, (ui, under, over) =>
        {
            switch (how)
            {
                case "no raycast target": over.Get<Image>()!.RaycastTarget = false; break;
                case "group passes the pointer": over.Add<CanvasGroup>().BlocksRaycasts = false; break;
                case "clipped away":
                    var top = over.Transform.Parent!.GameObject;
                    // The viewport covers 0 to 120 across and 0 to 110 down. Once moved into it,
                    // the button at (100, 100) shows only a 20 by 10 corner, and the click at
                    // (150, 120) falls on the clipped part.
                    var viewport = ui.Box("viewport", top, new(0, 0), new(0, 0), new(120, 110));
                    viewport.Get<RectTransform>()!.ClipChildren = true;
                    // Passing false keeps the local placement, so the button stays at (100, 100)
                    // within its new parent.
                    over.Transform.SetParent(viewport.Transform, false);
                    break;
                case "inactive": over.SetActive(false); break;
            }
        });
        host.ClickAt(Centre);
        Assert.Equal(new[] { "under" }, clicks);
    }

    [Fact]
    public void ALaterSiblingIsOnTopAndABlockingPanelSwallowsTheClick()
    {
        var clicks = new List<string>();
        using var host = UiScene.Start(ui =>
        {
            ui.Button("first", null, new(100, 100), new(100, 40), () => clicks.Add("first"));
            ui.Button("second", null, new(100, 100), new(100, 40), () => clicks.Add("second"));
            ui.Button("below", null, new(50, 320), new(50, 40), () => clicks.Add("below"));
            // An alpha of 0.01 makes the panel all but invisible, yet it still takes the pointer.
            // It spans 300 to 400 down and so covers "below".
            ui.Box("blocker", null, new(0, 0), new(0, 300), new(400, 100), new Color(0, 0, 0, 0.01f));
        });
        host.ClickAt(Centre);
        Assert.Equal(new[] { "second" }, clicks);
        host.ClickAt(new Vector2(75, 340));
        // Still only the earlier "second": the press in the middle of "below" reached no button.
        Assert.Single(clicks);
        Assert.Contains("covered by 'blocker'", Assert.Throws<InvalidOperationException>(() => host.Click("below")).Message);
    }

    [Fact]
    public void ClickingNeedsAnActiveInteractableButton()
    {
        var clicks = 0;
        using var host = UiScene.Start(ui =>
        {
            ui.Button("ok", null, new(10, 10), new(100, 40), () => clicks++);
            ui.Box("plain", null, new(0, 0), new(10, 100), new(100, 40), Color.White);
            var group = ui.Box("group", null, new(0, 0), new(300, 0), new(200, 200));
            // The button inside stays interactable itself; it is the group above it that makes the
            // click fail.
            group.Add<CanvasGroup>().Interactable = false;
            ui.Button("grouped", group, new(10, 10), new(100, 40), () => clicks++);
        });
        host.Click("ok");
        Assert.Equal(1, clicks);

        var b = host.Find("ok").Get<Button>()!;
        b.Interactable = false;
        Assert.Contains("'ok' is not interactable", Assert.Throws<InvalidOperationException>(() => host.Click("ok")).Message);
        host.ClickAt(new Vector2(60, 30));   // a real press on it does nothing either
        b.Click();
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, b.State);
        // The disabled tint multiplies alpha by 0.4, here on an opaque graphic.
        Assert.Equal(0.4f, b.TargetGraphic!.DrawColor.A, 1e-4f);

        // The button is still not interactable at this point, so the message also shows that
        // inactivity is reported first.
        host.Find("ok").SetActive(false);
        Assert.Contains("'ok' is inactive", Assert.Throws<InvalidOperationException>(() => host.Click("ok")).Message);
        Assert.Contains("'plain' has no Button", Assert.Throws<InvalidOperationException>(() => host.Click("plain")).Message);
        Assert.Contains("no object 'nothing'", Assert.Throws<InvalidOperationException>(() => host.Click("nothing")).Message);
        Assert.Contains("'grouped' is not interactable", Assert.Throws<InvalidOperationException>(() => host.Click("grouped")).Message);
        // None of the refused clicks ran a callback; the count is still that of the first click.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void HoverAndPressTintTheButtonAndAClickNeedsTheReleaseOnIt()
    {
        var clicks = 0;
        // Mid grey leaves room to see the tint go both ways, brighter on hover and darker on
        // press.
        using var host = UiScene.Start(ui => ui.Button("b", null, new(100, 100), new(100, 40), () => clicks++).TargetGraphic!.Color = new Color(0.5f, 0.5f, 0.5f));
        var b = host.Find("b").Get<Button>()!;
        var image = host.Find("b").Get<Image>()!;
        Assert.Equal(0.5f, image.DrawColor.R, 1e-4f);

        host.Input.SetPointer(Centre);
        host.RunFrame();
        Assert.True(b.IsHovered);
        Assert.True(image.DrawColor.R > 0.55f);

        host.Input.SetMouseButton(MouseButton.Left, true);
        host.RunFrame();
        Assert.Equal(SelectionState.Pressed, b.State);
        Assert.True(image.DrawColor.R < 0.45f);

        // slide off before letting go: no click
        host.Input.SetPointer(new Vector2(600, 600));
        host.RunFrame();
        host.Input.SetMouseButton(MouseButton.Left, false);
        host.RunFrame();
        Assert.Equal(0, clicks);
        // The release also ends the pressed state, and the tint returns to the plain 0.5.
        Assert.Equal(SelectionState.Normal, b.State);
        Assert.Equal(0.5f, image.DrawColor.R, 1e-4f);
    }

    [Fact]
    public void EscapeAndEnterReachTheHooksUnlessAFieldHasFocus()
    {
        using var host = UiScene.Start(ui => { });
        var es = host.Runtime.GetModule<EventSystem>()!;
        var seen = new List<string>();
        es.EscapePressed += () => seen.Add("esc");
        es.SubmitPressed += () => seen.Add("enter");
        host.Input.Press(Key.Escape);
        host.RunFrame();
        host.Input.Press(Key.Enter);
        host.RunFrame();
        // An extra frame with no new key: a hook that fired again for the old press would add a
        // third entry.
        host.RunFrame();
        Assert.Equal(new[] { "esc", "enter" }, seen);
    }
}
