using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Art;

/// <summary>The backs of the gun shop's slot buttons: a plain raised tile and the selected one, edged in the accent.</summary>
public static class SlotSprites
{
    public const int Width = 160;
    public const int Height = 100;
    private const float Radius = 12f;

    public static Sprite Selected() => Tile("SlotSelected", Palette.Accent, 3f, Color.FromHex("#3A4757"));

    public static Sprite Normal() => Tile("SlotNormal", Palette.PanelEdge, 1f, Palette.Raised);

    private static Sprite Tile(string name, Color edge, float edgeWidth, Color fill)
    {
        var p = new ShapePainter(Width, Height);
        p.Rect(0f, 0f, Width, Height, edge, Radius, 0f);
        p.Rect(edgeWidth, edgeWidth, Width - 2f * edgeWidth, Height - 2f * edgeWidth, fill, Radius - edgeWidth, 0.08f);
        return new Sprite(name, p.ToTexture(name));
    }
}
