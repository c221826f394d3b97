using System.Numerics;
using Longshot.Engine.Input;
using Raylib_cs;
using EngineInput = Longshot.Engine.Input.InputState;
using EngineMouse = Longshot.Engine.Input.MouseButton;
using RlMouse = Raylib_cs.MouseButton;

namespace Longshot.Desktop.Input;

/// <summary>Copies raylib's keyboard, mouse and typed text into the game's input once per frame.</summary>
public sealed class RaylibInput
{
    private static readonly KeyboardKey[] Map = BuildMap();

    /// <summary>Where the pointer is on the screen after overlays took it (e.g. a click on an ad's close button).</summary>
    public Vector2 Pointer { get; private set; }

    private bool locked;

    /// <param name="lockCursor">Hide the cursor and hold it in the middle: only its movement counts (looking by moving the mouse).</param>
    public void Poll(EngineInput input, bool pointerCaptured, bool keysCaptured = false, bool lockCursor = false)
    {
        input.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // a full-screen advertisement keeps the keys too: its Esc must not also pause the game below
        for (var k = 1; k < Map.Length; k++)
            if (Map[k] != KeyboardKey.Null) input.SetKey((Key)k, !keysCaptured && Raylib.IsKeyDown(Map[k]));

        var lockedNow = lockCursor && !locked;
        if (lockCursor != locked)
        {
            locked = lockCursor;
            if (locked) Raylib.DisableCursor(); else Raylib.EnableCursor();
        }
        if (locked)
        {
            // the pointer stays on the crosshair, where no control is, so a click there is only a shot
            var was = input.PointerPosition;
            Pointer = new Vector2(Raylib.GetScreenWidth() / 2f, Raylib.GetScreenHeight() / 2f);
            input.SetPointer(Pointer);
            // taking the cursor is not a movement of the mouse
            if (lockedNow) input.AddPointerDelta(was - Pointer);
            else input.AddPointerDelta(Raylib.GetMouseDelta());
        }
        else
        {
            Pointer = Raylib.GetMousePosition();
            input.SetPointer(Pointer);
        }
        // an overlay that owns the pointer (a full-screen advertisement) keeps clicks from the game
        input.SetMouseButton(EngineMouse.Left, !pointerCaptured && Raylib.IsMouseButtonDown(RlMouse.Left));
        input.SetMouseButton(EngineMouse.Right, !pointerCaptured && Raylib.IsMouseButtonDown(RlMouse.Right));
        input.SetMouseButton(EngineMouse.Middle, !pointerCaptured && Raylib.IsMouseButtonDown(RlMouse.Middle));
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f && !pointerCaptured) input.AddWheel(wheel);

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < 0x20 || c == 0x7F) continue;
            if (c <= 0xFFFF) input.AddTypedChar((char)c);
            else
            {
                var v = c - 0x10000;
                input.AddTypedChar((char)(0xD800 + (v >> 10)));
                input.AddTypedChar((char)(0xDC00 + (v & 0x3FF)));
            }
        }
    }

    private static KeyboardKey[] BuildMap()
    {
        var map = new KeyboardKey[(int)Key.Count];
        for (var i = 0; i < 26; i++) map[(int)Key.A + i] = KeyboardKey.A + i;
        for (var i = 0; i < 10; i++) map[(int)Key.Alpha0 + i] = KeyboardKey.Zero + i;
        for (var i = 0; i < 12; i++) map[(int)Key.F1 + i] = KeyboardKey.F1 + i;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Delete] = KeyboardKey.Delete;
        map[(int)Key.Home] = KeyboardKey.Home;
        map[(int)Key.End] = KeyboardKey.End;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        return map;
    }
}
