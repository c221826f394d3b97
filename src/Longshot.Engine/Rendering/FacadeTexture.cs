using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>
/// A building facade: <paramref name="Columns"/> × <paramref name="Rows"/> windows on a wall, some
/// of them lit. One texture repeat is one block of windows; a material's texture scale tiles it.
/// </summary>
public sealed record FacadeTexture(string Name, int Width, int Height, Color Wall, Color Window, Color LitWindow,
    int Columns = 4, int Rows = 4, float LitFraction = 0.2f, int Seed = 0) : TextureRecipe(Name, Width, Height)
{
    protected override Color Pixel(int x, int y)
    {
        int cols = Math.Max(1, Columns), rows = Math.Max(1, Rows);
        float cellW = (float)Width / cols, cellH = (float)Height / rows;
        int cx = (int)(x / cellW), cy = (int)(y / cellH);
        float fx = x / cellW - cx, fy = y / cellH - cy;
        // Window in the middle of its cell, a sill darker below it.
        var inWindow = fx > 0.22f && fx < 0.78f && fy > 0.2f && fy < 0.72f;
        if (inWindow)
        {
            var lit = Hash01(cx, cy, Seed) < LitFraction;
            var pane = lit ? LitWindow : Window;
            // Mullion down the middle of the pane.
            return MathF.Abs(fx - 0.5f) < 0.025f ? Wall * 0.8f : pane * (0.9f + 0.1f * (1 - fy));
        }
        var shade = fy > 0.72f && fy < 0.78f && fx > 0.18f && fx < 0.82f ? 0.75f : 0.95f + 0.05f * Hash01(x, y, Seed + 1);
        return Wall * shade;
    }
}
