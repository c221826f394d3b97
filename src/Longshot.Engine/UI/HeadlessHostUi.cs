using System.Numerics;
using Longshot.Engine.Input;
using Longshot.Engine.UI;

namespace Longshot.Engine.Hosting;

/// <summary>
/// Pointer actions for tests, through the real input path: the pointer moves, the button goes down
/// and up over the next frames, and the event system hit-tests and dispatches as for a player.
/// Points are in canvas reference units (1280×720 at 16:9).
/// </summary>
public static class HeadlessHostUi
{
    /// <summary>Clicks the centre of the active, interactable, uncovered Button on the object with this name.</summary>
    public static void Click(this HeadlessHost host, string name)
    {
        var button = ClickableButton(host, name, out var screen);
        var before = button.ClickCount;
        Press(host, screen);
        if (button.ClickCount == before)
            throw new InvalidOperationException($"the click on '{name}' did not reach its button ({host.Where})");
    }

    /// <summary>Whether <see cref="Click(HeadlessHost, string)"/> would succeed now.</summary>
    public static bool CanClick(this HeadlessHost host, string name)
    {
        try { ClickableButton(host, name, out _); return true; }
        catch (InvalidOperationException) { return false; }
    }

    /// <summary>Presses and releases at a canvas point.</summary>
    public static void ClickAt(this HeadlessHost host, Vector2 canvasPoint) => Press(host, ToScreen(host, canvasPoint));

    /// <summary>Presses at one canvas point, moves to another over some frames, and releases there.</summary>
    public static void Drag(this HeadlessHost host, Vector2 fromCanvas, Vector2 toCanvas, int steps = 8)
    {
        var input = host.Input;
        input.SetPointer(ToScreen(host, fromCanvas));
        input.SetMouseButton(MouseButton.Left, true);
        host.RunFrame();
        steps = Math.Max(1, steps);
        for (var i = 1; i <= steps; i++)
        {
            input.SetPointer(ToScreen(host, Vector2.Lerp(fromCanvas, toCanvas, i / (float)steps)));
            host.RunFrame();
        }
        input.SetMouseButton(MouseButton.Left, false);
        host.RunFrame();
    }

    /// <summary>Turns the wheel over a canvas point (positive scrolls up).</summary>
    public static void Scroll(this HeadlessHost host, Vector2 canvasPoint, float wheel)
    {
        host.Input.SetPointer(ToScreen(host, canvasPoint));
        host.Input.AddWheel(wheel);
        host.RunFrame();
    }

    /// <summary>Types characters into whatever has keyboard focus, in one frame.</summary>
    public static void Type(this HeadlessHost host, string text)
    {
        foreach (var c in text) host.Input.AddTypedChar(c);
        host.RunFrame();
    }

    private static Button ClickableButton(HeadlessHost host, string name, out Vector2 screen)
    {
        var go = host.TryFind(name);
        if (go is null)
        {
            var inactive = host.Runtime.ActiveScene?.FindIncludingInactive(name) ?? host.Runtime.PersistentScene.FindIncludingInactive(name);
            throw new InvalidOperationException(inactive is null
                ? $"no object '{name}' to click ({host.Where})"
                : $"'{name}' is inactive and cannot be clicked ({host.Where})");
        }
        var button = go.Get<Button>() ?? throw new InvalidOperationException($"'{name}' has no Button ({host.Where})");
        if (!button.Enabled) throw new InvalidOperationException($"the Button on '{name}' is disabled ({host.Where})");
        var events = host.Runtime.GetModule<EventSystem>() ?? throw new InvalidOperationException("the runtime has no event system");
        events.LayoutAll();
        if (!button.IsInteractable()) throw new InvalidOperationException($"'{name}' is not interactable ({host.Where})");
        var rt = button.RectTransform;
        if (!rt.IsLaidOut || rt.Canvas is not { } canvas)
            throw new InvalidOperationException($"'{name}' is under no enabled canvas ({host.Where})");
        var centre = rt.CanvasCenter;
        if (!canvas.Rect.Contains(centre))
            throw new InvalidOperationException($"the centre of '{name}' is off screen at {Fmt(centre)} ({host.Where})");
        if (rt.clip is { } clip && !clip.Contains(centre))
            throw new InvalidOperationException($"'{name}' is scrolled out of its view ({host.Where})");
        screen = canvas.CanvasToScreen(centre);
        var hit = events.Raycast(screen);
        var handler = hit is null ? null : EventSystem.FindPressHandler(hit.GameObject);
        if (!ReferenceEquals(handler, button))
            throw new InvalidOperationException(hit is null
                ? $"nothing takes the pointer at the centre of '{name}' (no raycast-target graphic there?) ({host.Where})"
                : $"'{name}' is covered by '{hit.Name}' at its centre ({host.Where})");
        return button;
    }

    private static string Fmt(Vector2 p) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({p.X:0.#}, {p.Y:0.#})");

    private static void Press(HeadlessHost host, Vector2 screen)
    {
        var input = host.Input;
        input.SetPointer(screen);
        input.SetMouseButton(MouseButton.Left, true);
        host.RunFrame();
        input.SetMouseButton(MouseButton.Left, false);
        host.RunFrame();
    }

    private static Vector2 ToScreen(HeadlessHost host, Vector2 canvasPoint)
        => canvasPoint * Canvas.ScaleFor(host.Input.ScreenWidth, host.Input.ScreenHeight);
}
