using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Ui;

/// <summary>Gives a button its state colours.</summary>
public static class ButtonLook
{
    /// <summary>
    /// The control tints its graphic by multiplying, so the hover and pressed colours of the style become
    /// per-channel ratios of the normal colour (above 1 brightens).
    /// </summary>
    public static void Apply(Button button, Image back, ButtonStyle style)
    {
        back.Color = style.Normal;
        button.TargetGraphic = back;
        button.NormalColor = Color.White;
        button.HighlightedColor = Ratio(style.Hover, style.Normal);
        button.PressedColor = Ratio(style.Pressed, style.Normal);
        button.DisabledColor = Color.White; // the layout fades a disabled control to 40%
    }

    private static Color Ratio(Color target, Color normal) => new(Div(target.R, normal.R), Div(target.G, normal.G), Div(target.B, normal.B));

    private static float Div(float a, float b) => b > 1e-3f ? a / b : 1f;
}
