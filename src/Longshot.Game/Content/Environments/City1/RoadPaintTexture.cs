using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>
/// Road paint on asphalt: a band of paint over the first <paramref name="PaintShare"/> of each repeat,
/// across u (zebra crossings) or along v (dashed lines), so a whole crossing or line is one quad.
/// </summary>
public sealed record RoadPaintTexture(string Name, int Width, int Height, Color Paint, Color Asphalt, bool AcrossU, float PaintShare = 0.5f, int Seed = 0)
    : TextureRecipe(Name, Width, Height)
{
    protected override Color Pixel(int x, int y)
    {
        var t = AcrossU ? (x + 0.5f) / Width : (y + 0.5f) / Height;
        var worn = Hash01(x, y, Seed) < 0.08f ? 0.85f : 1f;
        return ((t < PaintShare ? Paint : Asphalt) * worn).WithAlpha(1f);
    }
}
