using Longshot.Engine.UI;

namespace Longshot.Game.Content.Ui;

/// <summary>Gives a button its state colours.</summary>
public static class ButtonLook
{
    public static void Apply(Button button, Image back, ButtonStyle style)
    {
        back.Color = style.Normal;
    }
}
