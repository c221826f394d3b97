using System.Numerics;

namespace Longshot.Engine.Input;

/// <summary>
/// The input of one frame: keys and mouse buttons (down, held, up), the pointer in screen pixels,
/// its delta, the wheel, typed text, and named controller axes. Filled by the host before each frame.
/// </summary>
public sealed class InputState
{
    private const int ButtonCount = 3;
    private readonly bool[] held = new bool[(int)Key.Count];
    private readonly bool[] down = new bool[(int)Key.Count];
    private readonly bool[] up = new bool[(int)Key.Count];
    private readonly bool[] mouseHeld = new bool[ButtonCount];
    private readonly bool[] mouseDown = new bool[ButtonCount];
    private readonly bool[] mouseUp = new bool[ButtonCount];
    private readonly List<Key> tapRelease = new();
    private readonly List<MouseButton> clickRelease = new();
    private readonly Dictionary<string, ControllerAxes> controllers = new();
    private readonly System.Text.StringBuilder typed = new();

    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;
    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public float WheelDelta { get; private set; }
    /// <summary>The game's window has the focus; a headless host always has it unless a test takes it away.</summary>
    public bool WindowFocused { get; private set; } = true;
    /// <summary>Characters typed this frame.</summary>
    public string TypedText => typed.ToString();
    public bool HasTypedText => typed.Length > 0;
    public bool AnyKeyDown { get; private set; }

    public bool GetKey(Key k) => held[(int)k];
    public bool GetKeyDown(Key k) => down[(int)k];
    public bool GetKeyUp(Key k) => up[(int)k];
    public bool GetMouseButton(MouseButton b) => mouseHeld[(int)b];
    public bool GetMouseButtonDown(MouseButton b) => mouseDown[(int)b];
    public bool GetMouseButtonUp(MouseButton b) => mouseUp[(int)b];

    /// <summary>A screen that took this press for itself: nothing else sees it go down this frame.</summary>
    public void Consume(Key k) => down[(int)k] = false;

    public void Consume(MouseButton b) => mouseDown[(int)b] = false;

    public ControllerAxes Controller(string name)
    {
        if (!controllers.TryGetValue(name, out var c)) controllers[name] = c = new ControllerAxes(name);
        return c;
    }

    public float GetAxis(string controller, string axis) => controllers.TryGetValue(controller, out var c) ? c.Get(axis) : 0f;

    // ---- written by hosts and tests

    public void SetWindowFocused(bool focused) => WindowFocused = focused;

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    /// <summary>The host reports the held state of a key each frame; transitions become down/up.</summary>
    public void SetKey(Key k, bool isHeld)
    {
        var i = (int)k;
        if (isHeld && !held[i]) { down[i] = true; AnyKeyDown = true; }
        if (!isHeld && held[i]) up[i] = true;
        held[i] = isHeld;
    }

    public void SetMouseButton(MouseButton b, bool isHeld)
    {
        var i = (int)b;
        if (isHeld && !mouseHeld[i]) mouseDown[i] = true;
        if (!isHeld && mouseHeld[i]) mouseUp[i] = true;
        mouseHeld[i] = isHeld;
    }

    public void SetPointer(Vector2 position)
    {
        PointerDelta += position - PointerPosition;
        PointerPosition = position;
    }

    /// <summary>Moves the pointer's reported delta without moving it (a locked cursor).</summary>
    public void AddPointerDelta(Vector2 delta) => PointerDelta += delta;

    public void AddWheel(float delta) => WheelDelta += delta;

    public void AddTypedChar(char c) => typed.Append(c);

    /// <summary>A key tap: down and held in the next frame, released in the frame after.</summary>
    public void Press(Key k)
    {
        SetKey(k, true);
        tapRelease.Add(k);
    }

    public void Release(Key k) => SetKey(k, false);

    /// <summary>A click at a screen point: down in the next frame, up in the frame after.</summary>
    public void Click(Vector2 position, MouseButton b = MouseButton.Left)
    {
        SetPointer(position);
        SetMouseButton(b, true);
        clickRelease.Add(b);
    }

    internal void EndFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        Array.Clear(mouseDown);
        Array.Clear(mouseUp);
        AnyKeyDown = false;
        PointerDelta = Vector2.Zero;
        WheelDelta = 0f;
        typed.Clear();
        foreach (var c in controllers.Values)
            if (c.ResetEachFrame) { c.Horizontal = 0f; c.Vertical = 0f; }
        // taps and clicks release after the frame that saw them go down
        foreach (var k in tapRelease) SetKey(k, false);
        tapRelease.Clear();
        foreach (var b in clickRelease) SetMouseButton(b, false);
        clickRelease.Clear();
    }
}
