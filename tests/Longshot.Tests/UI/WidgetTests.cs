/*
 * Drives sliders, scroll views, input fields and toggles the way a user would, with simulated
 * clicks, drags, wheel steps and keys on a headless host. Each test builds its widgets in a
 * UiScene callback, finds them by name, acts, and compares values and event lists. Positions are
 * canvas units with y growing downwards, so expected values follow from the rectangles given at
 * build time. Where a test reads a layout or draw result after a change, it runs a frame first.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.UI;

namespace Longshot.Tests.UI;

/// <summary>
/// Shared with PanelTests, so that the two classes, which both start hosts, don't run at the same
/// time.
/// </summary>
[Collection("Runtime")]
public sealed class WidgetTests
{
    /// <summary>A slider track at x 100..500, y 100..120, with a fill and a handle.</summary>
    private static Slider MakeSlider(UiScene ui, string name = "slider")
    {
        var go = ui.Box(name, null, new(0, 0), new(100, 100), new(400, 20), Color.Gray);
        var s = go.Add<Slider>();
        // Created with no size, because the slider stretches it to match the value once it is
        // assigned as FillRect.
        var fill = ui.Box("fill", go, new(0, 0), Vector2.Zero, Vector2.Zero, Color.White);
        // The fill lies over the track, so it's taken out of pointer hits and presses there go to
        // what is beneath.
        fill.Get<Image>()!.RaycastTarget = false;
        var handle = ui.Box("handle", go, new(0, 0.5f), Vector2.Zero, new(20, 30), Color.White);
        // Centres the handle on its position, so that its middle, not its left edge, marks the
        // value: x 300 at the halfway point.
        handle.Get<RectTransform>()!.Pivot = new(0.5f, 0.5f);
        s.FillRect = fill.Get<RectTransform>();
        s.HandleRect = handle.Get<RectTransform>();
        return s;
    }

    [Fact]
    public void ASliderFollowsPressAndDragAndMovesItsFillAndHandle()
    {
        var values = new List<float>();
        using var host = UiScene.Start(ui =>
        {
            var s = MakeSlider(ui);
            // Set before the listener is added, so raising the minimum to 10 leaves no entry in
            // the list.
            s.MinValue = 10; s.MaxValue = 20; s.WholeNumbers = true;
            s.onValueChanged.AddListener(values.Add);
        });
        var slider = host.Find("slider").Get<Slider>()!;
        Assert.Equal(10f, slider.Value);

        host.ClickAt(new Vector2(300, 110));                 // the middle of the track
        // (300 - 100) / 400 is 0.5, and half of the 10..20 range gives 15. The fill then covers
        // 200 of the 400 units.
        Assert.Equal(15f, slider.Value);
        host.RunFrame();
        var fill = host.Find("fill").Get<RectTransform>()!.Rect;
        Assert.Equal(new UiRect(100, 100, 200, 20), fill);
        Assert.Equal(300f, host.Find("handle").Get<RectTransform>()!.CanvasCenter.X, 0.01f);

        host.Drag(new Vector2(300, 110), new Vector2(900, 400)); // past the end, and off the control
        Assert.Equal(20f, slider.Value);
        host.Drag(new Vector2(500, 110), new Vector2(171, 110));
        Assert.Equal(12f, slider.Value);                    // 0.1775 of the way rounds to 12
        Assert.Equal(15f, values[0]);
        // Covers the values reported during the drags as well as the final ones: rounding and
        // clamping must happen before listeners are told.
        Assert.All(values, v => Assert.True(v == MathF.Round(v) && v >= 10f && v <= 20f));
        Assert.Equal(12f, values[^1]);
        // Kept to show that a drag on a disabled slider raises no event, besides leaving the value
        // alone.
        var notified = values.Count;

        // Interactable blocks the pointer only; the assignment further down still takes effect,
        // with 99 cut to the maximum of 20.
        slider.Interactable = false;
        host.Drag(new Vector2(171, 110), new Vector2(500, 110));
        Assert.Equal(12f, slider.Value);
        Assert.Equal(notified, values.Count);
        slider.Value = 99f;                                  // code may still set it, clamped
        Assert.Equal(20f, slider.Value);
    }

    [Fact]
    public void AReversedVerticalSliderFillsFromTheBottom()
    {
        using var host = UiScene.Start(ui =>
        {
            var go = ui.Box("v", null, new(0, 0), new(100, 100), new(20, 200), Color.Gray);
            var s = go.Add<Slider>();
            s.Direction = SliderDirection.BottomToTop;
            var fill = ui.Box("fill", go, new(0, 0), Vector2.Zero, Vector2.Zero);
            s.FillRect = fill.Get<RectTransform>();
        });
        host.ClickAt(new Vector2(110, 150));                 // a quarter down from the top
        var s = host.Find("v").Get<Slider>()!;
        // The track spans y 100..300 and values grow upwards, so y 150 gives (300 - 150) / 200 =
        // 0.75 in the default range.
        Assert.Equal(0.75f, s.Value, 0.01f);
        host.RunFrame();
        var fill = host.Find("fill").Get<RectTransform>()!.Rect;
        // Three quarters of 200 is 150, measured up from the bottom edge, so the fill runs from y
        // 150 to 300.
        Assert.Equal(150f, fill.Y, 0.01f);
        Assert.Equal(300f, fill.Bottom, 0.01f);
    }

    /// <summary>A 200×100 viewport at (100,100) over 10 rows of 40 (content 400 high), with a vertical scrollbar.</summary>
    private static HeadlessHost ScrollScene(List<string> clicks)
        => UiScene.Start(ui =>
        {
            var view = ui.Box("view", null, new(0, 0), new(100, 100), new(200, 100), Color.Gray);
            var sv = view.Add<ScrollView>();
            var content = ui.Box("content", view, new(0, 0), Vector2.Zero, new(200, 400));
            sv.Content = content.Get<RectTransform>();
            for (var i = 0; i < 10; i++)
            {
                // A fresh variable for each pass, so every handler keeps its own row name.
                // Capturing i would share one variable, which is 10 by the time a click arrives.
                var n = "row" + i;
                ui.Button(n, content, new(0, 40 * i), new(200, 40), () => clicks.Add(n));
            }
            // Placed on the canvas beside the viewport, not inside it, so it neither scrolls nor
            // gets clipped with the rows.
            var bar = ui.Box("bar", null, new(0, 0), new(300, 100), new(10, 100), Color.Gray);
            var sb = bar.Add<Scrollbar>();
            // Makes value 0 the top of the bar, in step with offset 0 at the start of the content.
            sb.Direction = SliderDirection.TopToBottom;
            sb.HandleRect = ui.Box("barHandle", bar, new(0, 0), Vector2.Zero, Vector2.Zero, Color.White).Get<RectTransform>();
            sv.VerticalScrollbar = sb;
        });

    [Fact]
    public void AScrollViewDragsWheelsAndClampsAtItsEnds()
    {
        var clicks = new List<string>();
        using var host = ScrollScene(clicks);
        var sv = host.Find("view").Get<ScrollView>()!;
        var bar = host.Find("bar").Get<Scrollbar>()!;
        // Content minus viewport: 200 - 200 across and 400 - 100 down. The bar's size is the
        // visible share, 100 / 400.
        Assert.Equal(new Vector2(0, 300), sv.MaxOffset);
        Assert.Equal(0.25f, bar.Size, 1e-4f);

        host.Drag(new Vector2(200, 180), new Vector2(200, 120));  // content up by 60
        Assert.Equal(60f, sv.Offset.Y, 0.01f);
        Assert.Empty(clicks);                                       // a drag is not a click on the row

        host.Scroll(new Vector2(200, 150), -2f);                    // two steps down
        // Each wheel step moves 40 units, so two steps take the offset from 60 to 140. Fifty more
        // would add 2000 and must stop at 300.
        Assert.Equal(140f, sv.Offset.Y, 0.01f);
        host.Scroll(new Vector2(200, 150), -50f);
        Assert.Equal(300f, sv.Offset.Y, 0.01f);                     // no further than the end
        Assert.Equal(1f, bar.Value, 1e-4f);
        // A pull of 590 units, well over the 300 available. It leaves the viewport on the way, and
        // the drag must still count.
        host.Drag(new Vector2(200, 110), new Vector2(200, 700));
        Assert.Equal(0f, sv.Offset.Y, 0.01f);                       // nor past the start

        // rows scrolled out of the viewport are clipped: the pointer reaches what is drawn there
        sv.Offset = new Vector2(0, 100);
        host.RunFrame();
        // At offset 100 the viewport shows content y 100..200. Screen y 110 is therefore content y
        // 110, inside row2, which covers 80..120.
        host.ClickAt(new Vector2(150, 110));
        Assert.Equal(new[] { "row2" }, clicks);
        // This point lies on the part of row2 cut off by the viewport's top edge, so clipping has
        // to stop the click.
        host.ClickAt(new Vector2(150, 90));                          // row1 sits above the viewport now
        Assert.Single(clicks);
        // Clicking by name throws when the target can't be seen, so a test can't press a row that
        // a user couldn't reach.
        Assert.Contains("'row0' is scrolled out of its view", Assert.Throws<InvalidOperationException>(() => host.Click("row0")).Message);
        host.Click("row3");
        Assert.Equal(new[] { "row2", "row3" }, clicks);

        // the scrollbar drives the view; content that shrinks pulls the offset back
        host.Drag(new Vector2(305, 140), new Vector2(305, 200));
        Assert.Equal(1f, bar.Value, 1e-4f);
        // The link works both ways: earlier the bar followed the view's offset, and here moving
        // the bar sets it.
        Assert.Equal(300f, sv.Offset.Y, 0.01f);
        host.Find("content").Get<RectTransform>()!.SizeDelta = new Vector2(200, 150);
        host.RunFrame();
        // The largest offset is now 150 - 100 = 50, and the frame pulls the old 300 back to it.
        Assert.Equal(50f, sv.Offset.Y, 0.01f);
    }

    [Fact]
    public void AnInputFieldTakesFocusTypedCharactersAndSubmitsOnEnter()
    {
        var submitted = new List<string>();
        using var host = UiScene.Start(ui =>
        {
            var go = ui.Box("name", null, new(0, 0), new(100, 100), new(300, 40), Color.Gray);
            var field = go.Add<InputField>();
            field.TextComponent = ui.Box("nameText", go, new(0, 0), Vector2.Zero, new(300, 40)).Add<Text>();
            field.Placeholder = ui.Box("hint", go, new(0, 0), Vector2.Zero, new(300, 40)).Add<Text>(t => t.text = "Your name");
            field.CharacterLimit = 5;
            field.onSubmit.AddListener(submitted.Add);
        });
        var field = host.Find("name").Get<InputField>()!;
        var hint = host.Find("hint").Get<Text>()!;

        // Nothing has focus yet, so these characters must not reach the field.
        host.Type("ignored");
        Assert.Equal("", field.text);

        host.ClickAt(new Vector2(150, 120));
        Assert.True(field.IsFocused);
        // The control character in the middle must be dropped without ending the input.
        host.Type("Al\u0001ex");
        Assert.Equal("Alex", field.text);
        Assert.Equal("Alex", host.Find("nameText").Get<Text>()!.text);
        Assert.False(hint.Enabled);
        // Four characters are in and the limit is five, so only "<" fits. PlainText would lack it
        // if the label parsed it as a tag.
        host.Type("<b>");
        Assert.Equal("Alex<", host.Find("nameText").Get<Text>()!.PlainText); // typed text is not mark-up
        host.Input.Press(Key.Backspace);
        host.RunFrame();
        // The backspace left "Alex", so there is room for just the "a".
        host.Type("ander");
        Assert.Equal("Alexa", field.text);                      // the limit
        host.Input.Press(Key.Backspace);
        host.RunFrame();
        // A typed "\b" deletes, unlike the control character above: "Alex" becomes "Ale" and then
        // takes the "!".
        host.Type("\b!");
        Assert.Equal("Ale!", field.text);
        Assert.True(field.CaretOffset.X > 0f);

        host.Input.Press(Key.Enter);
        host.RunFrame();
        Assert.Equal(new[] { "Ale!" }, submitted);
        Assert.False(field.IsFocused);

        // a click elsewhere takes the focus away
        host.ClickAt(new Vector2(150, 120));
        Assert.True(field.IsFocused);
        // Nothing was built at this point, so a click on empty space is enough to end the focus.
        host.ClickAt(new Vector2(900, 600));
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void TheCaretBlinksOnUnscaledTime()
    {
        using var host = UiScene.Start(ui =>
        {
            var go = ui.Box("f", null, new(0, 0), new(100, 100), new(300, 40), Color.Gray);
            go.Add<InputField>().CaretBlinkSeconds = 0.5f;
        });
        var field = host.Find("f").Get<InputField>()!;
        field.Focus();
        host.Runtime.Time.TimeScale = 0f;
        var seen = new List<bool>();
        host.RunFrames(15);                                   // sample mid-phase: 0.25 s, 0.75 s, ...
        // Thirty frames make 0.5 s, one blink phase, so each sample lands in the middle of the
        // next phase. The caret starts out visible after Focus.
        for (var i = 0; i < 4; i++) { seen.Add(field.CaretVisible); host.RunFrames(30); }
        Assert.Equal(new[] { true, false, true, false }, seen);
    }

    [Fact]
    public void ATogglesClickFlipsItAndHidesItsCheckMark()
    {
        var values = new List<bool>();
        using var host = UiScene.Start(ui =>
        {
            var go = ui.Box("t", null, new(0, 0), new(10, 10), new(40, 40), Color.Gray);
            var t = go.Add<Toggle>();
            t.Checkmark = ui.Box("check", go, new(0, 0), Vector2.Zero, new(40, 40), Color.White).Get<Image>();
            t.onValueChanged.AddListener(values.Add);
        });
        var canvas = host.Find("Canvas").Get<Canvas>()!;
        // Looks at what the canvas draws. The toggle starts off, so its mark must be missing
        // before any click.
        Assert.DoesNotContain(canvas.DrawList, g => g.Name == "check");
        host.ClickAt(new Vector2(30, 30));
        host.RunFrame();
        Assert.Contains(canvas.DrawList, g => g.Name == "check");
        // The mark now covers the whole toggle, and a click there must still flip it.
        host.ClickAt(new Vector2(30, 30));
        Assert.Equal(new[] { true, false }, values);
    }
}
