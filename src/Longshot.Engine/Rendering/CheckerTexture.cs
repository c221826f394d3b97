using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>A checker board of <paramref name="Cells"/> squares per side.</summary>
public sealed record CheckerTexture(string Name, int Width, int Height, Color A, Color B, int Cells = 8) : TextureRecipe(Name, Width, Height)
{
    protected override Color Pixel(int x, int y)
    {
        var cells = Math.Max(1, Cells);
        return ((x * cells / Width) + (y * cells / Height)) % 2 == 0 ? A : B;
    }
}
