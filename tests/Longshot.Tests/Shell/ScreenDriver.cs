using Longshot.Engine.Hosting;
using Longshot.Engine.UI;

namespace Longshot.Tests.Shell;

/// <summary>Presses on-screen buttons the way a player does: a pointer click at the button's centre.</summary>
internal static class ScreenDriver
{
    public static void ClickOn(this HeadlessHost host, string name)
    {
        var button = host.Find(name).Get<Button>() ?? throw new InvalidOperationException($"'{name}' is not a button ({host.Where})");
        var events = host.Runtime.GetModule<EventSystem>()!;
        events.LayoutAll();
        var canvas = button.RectTransform.Canvas ?? throw new InvalidOperationException($"'{name}' is on no canvas");
        var clicks = button.ClickCount;
        host.Input.Click(canvas.CanvasToScreen(button.RectTransform.CanvasCenter));
        host.RunFrames(2); // down in one frame, up (the click) in the next
        if (button.ClickCount == clicks) throw new InvalidOperationException($"the click at '{name}' did not reach it ({host.Where})");
    }
}
