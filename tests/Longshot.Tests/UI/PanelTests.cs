/*
 * Checks how a UI panel opens and closes: fading and growing over frames, reversing midway, and
 * appearing at once when something else activates its object. Scene builds a panel holding an "ok"
 * button that partly overlaps a "behind" button, and both buttons write to a click list the test
 * passes in. Each test then steps a headless host by frame counts and reads the panel's state
 * between steps.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.UI;

namespace Longshot.Tests.UI;

/// <summary>
/// WidgetTests carries the same collection name, so xUnit doesn't run the two classes in parallel
/// with each other.
/// </summary>
[Collection("Runtime")]
public sealed class PanelTests
{
    private static HeadlessHost Scene(List<string> clicks, bool startHidden)
        => UiScene.Start(ui =>
        {
            ui.Button("behind", null, new(100, 100), new(200, 200), () => clicks.Add("behind"));
            // Box sets the pivot to the anchor, so the pivot has to be changed afterwards. The
            // panel then spans 0..200 on both axes instead of 100..300, and "ok" fills it.
            var panel = ui.Box("panel", null, new(0, 0), new(100, 100), new(200, 200), Color.Gray);
            panel.Get<RectTransform>()!.Pivot = new(0.5f, 0.5f);
            panel.Add<Panel>();
            ui.Button("ok", panel, new(0, 0), new(200, 200), () => clicks.Add("ok"));
            if (startHidden) panel.SetActive(false);
        });

    [Fact]
    public void ShowAndHideAnimateOnUnscaledTimeWhilePaused()
    {
        var clicks = new List<string>();
        using var host = Scene(clicks, startHidden: true);
        host.Runtime.Time.TimeScale = 0f;
        // The panel was deactivated while the scene was built, so this lookup has to include
        // inactive objects.
        var go = host.Runtime.ActiveScene!.FindIncludingInactive("panel")!;
        var panel = go.Get<Panel>()!;
        Assert.False(panel.IsShown);

        panel.Show();
        Assert.True(go.ActiveSelf);
        Assert.True(panel.IsShown);
        host.RunFrames(6);                                     // 0.1 s
        var image = go.Get<Image>()!;
        Assert.InRange(image.DrawColor.A, 0.1f, 0.99f);
        var ok = host.Find("ok").Get<RectTransform>()!;
        Assert.InRange(ok.CanvasBounds.Width, 180f, 199.9f);   // still growing about the centre
        Assert.Equal(100f, ok.CanvasCenter.X, 0.01f);    // the panel is centred on (100,100)
        host.RunFrames(7);
        Assert.False(panel.IsAnimating);
        Assert.Equal(1f, image.DrawColor.A, 1e-4f);
        Assert.Equal(200f, ok.CanvasBounds.Width, 0.01f);
        host.Click("ok");

        panel.Hide();
        // IsShown flips as soon as Hide is called, while the object stays active until the fade
        // has run.
        Assert.False(panel.IsShown);
        host.RunFrames(6);
        Assert.True(go.ActiveSelf);                            // stays up while it fades
        Assert.InRange(image.DrawColor.A, 0.01f, 0.9f);
        // its controls fade with it, not to the disabled opacity on top
        Assert.Equal(image.DrawColor.A, host.Find("ok").Get<Image>()!.DrawColor.A, 1e-4f);
        Assert.False(host.Find("ok").Get<Button>()!.IsInteractable());
        host.ClickAt(new Vector2(200, 200));                   // a closing panel lets the pointer through
        host.RunFrames(6);
        Assert.False(go.ActiveSelf);
        Assert.Equal(new[] { "ok", "behind" }, clicks);
    }

    [Fact]
    public void ToggleReversesMidwayAndAnOutsideActivationShowsAtOnce()
    {
        var clicks = new List<string>();
        using var host = Scene(clicks, startHidden: false);
        var go = host.Find("panel");
        var panel = go.Get<Panel>()!;
        Assert.True(panel.IsShown);
        Assert.Equal(1f, panel.VisualAlpha);

        panel.Toggle();
        host.RunFrames(3);
        // Taken partway through closing: one frame after the second Toggle the value must be above
        // this, which a close that carried on would fail.
        var p = panel.Progress;
        panel.Toggle();                                        // back open from where it was
        Assert.True(panel.IsShown);
        host.RunFrame();
        Assert.True(panel.Progress > p);
        host.RunFrames(12);
        Assert.True(go.ActiveSelf);
        Assert.Equal(1f, panel.Progress);

        panel.Hide();
        host.RunFrames(13);
        Assert.False(go.ActiveSelf);
        go.SetActive(true);
        // No frame runs after SetActive, so the panel must be fully opaque without any animation
        // step.
        Assert.True(panel.IsShown);
        Assert.Equal(1f, panel.VisualAlpha);
    }
}
