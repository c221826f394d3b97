using Longshot.Engine.Core;

namespace Longshot.Game.Content.Ui;

/// <summary>
/// The colours of one kind of button in its states. Hover and pressed are reached by tinting (multiplying)
/// the normal colour, so a channel that is 0 in the normal colour stays near 0 in the others.
/// </summary>
public sealed record ButtonStyle(Color Normal, Color Hover, Color Pressed, Color Label, Color? Edge)
{
    public static readonly ButtonStyle Primary = new(Palette.Accent, Color.FromHex("#FFB400"), Color.FromHex("#C77700"), Palette.TextOnAccent, null);
    public static readonly ButtonStyle Secondary = new(Palette.Raised, Color.FromHex("#3A4757"), Color.FromHex("#222A34"), Palette.Text, Palette.PanelEdge);
    public static readonly ButtonStyle Danger = new(Palette.Danger, Color.FromHex("#E8625D"), Color.FromHex("#A93129"), Palette.Text, null);

    public static ButtonStyle For(ButtonKind kind) => kind switch
    {
        ButtonKind.Secondary => Secondary,
        ButtonKind.Danger => Danger,
        _ => Primary,
    };
}
