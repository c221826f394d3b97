using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>Sky: a vertical gradient from the zenith colour (top row) to the horizon colour (bottom row).</summary>
public sealed record SkyGradientTexture(string Name, int Width, int Height, Color Top, Color Horizon) : TextureRecipe(Name, Width, Height)
{
    protected override bool Repeat => false;

    protected override Color Pixel(int x, int y)
    {
        var t = Height == 1 ? 1f : (float)y / (Height - 1);
        // Most of the change happens near the horizon, as in a real sky.
        return Color.Lerp(Top, Horizon, t * t);
    }
}
