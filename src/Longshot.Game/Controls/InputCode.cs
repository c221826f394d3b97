using Longshot.Engine.Input;

namespace Longshot.Game.Controls;

/// <summary>
/// A key or a mouse button as one plain int, the form bindings are stored in: a key is its <see cref="Key"/>
/// number, a mouse button <see cref="MouseBase"/> plus its number. 0 is no binding.
/// </summary>
public static class InputCode
{
    public const int None = 0;
    public const int MouseBase = 1000;
    private const int MouseButtons = 3;

    public static int Of(Key key) => (int)key;
    public static int Of(MouseButton button) => MouseBase + (int)button;

    public static bool IsMouse(int code) => code >= MouseBase && code < MouseBase + MouseButtons;

    public static bool IsValid(int code) => (code > (int)Key.None && code < (int)Key.Count) || IsMouse(code);

    /// <summary>Esc goes back and cancels everywhere, F11 and F12 switch full screen and save a screenshot: never bound.</summary>
    public static bool IsReserved(int code) => code == (int)Key.Escape || code == (int)Key.F11 || code == (int)Key.F12;

    public static bool Held(InputState input, int code)
        => IsMouse(code) ? input.GetMouseButton((MouseButton)(code - MouseBase)) : IsValid(code) && input.GetKey((Key)code);

    public static bool Pressed(InputState input, int code)
        => IsMouse(code) ? input.GetMouseButtonDown((MouseButton)(code - MouseBase)) : IsValid(code) && input.GetKeyDown((Key)code);

    public static void Consume(InputState input, int code)
    {
        if (IsMouse(code)) input.Consume((MouseButton)(code - MouseBase));
        else if (IsValid(code)) input.Consume((Key)code);
    }

    /// <summary>The first key or mouse button that went down this frame, or <see cref="None"/>.</summary>
    public static int FirstPressed(InputState input)
    {
        for (var b = 0; b < MouseButtons; b++)
            if (input.GetMouseButtonDown((MouseButton)b)) return MouseBase + b;
        if (!input.AnyKeyDown) return None;
        for (var k = (int)Key.None + 1; k < (int)Key.Count; k++)
            if (input.GetKeyDown((Key)k)) return k;
        return None;
    }

    /// <summary>The name shown for a code ("R", "Left Shift", "Right click"); cached, so showing one allocates nothing.</summary>
    public static string Name(int code)
    {
        if (IsMouse(code)) return MouseNames[code - MouseBase];
        return IsValid(code) ? KeyNames[code] : "None";
    }

    private static readonly string[] MouseNames = ["Left click", "Right click", "Middle click"];

    private static readonly string[] KeyNames = BuildKeyNames();

    private static string[] BuildKeyNames()
    {
        var names = new string[(int)Key.Count];
        for (var k = 0; k < names.Length; k++)
        {
            var key = (Key)k;
            names[k] = key switch
            {
                >= Key.Alpha0 and <= Key.Alpha9 => ((char)('0' + (key - Key.Alpha0))).ToString(),
                Key.Escape => "Esc",
                Key.Left => "Left arrow",
                Key.Right => "Right arrow",
                Key.Up => "Up arrow",
                Key.Down => "Down arrow",
                Key.LeftShift => "Left Shift",
                Key.RightShift => "Right Shift",
                Key.LeftControl => "Left Ctrl",
                Key.RightControl => "Right Ctrl",
                Key.LeftAlt => "Left Alt",
                Key.RightAlt => "Right Alt",
                _ => key.ToString(),
            };
        }
        return names;
    }
}
