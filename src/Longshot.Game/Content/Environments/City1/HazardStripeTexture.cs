/*
 * Colours each pixel by the diagonal band it falls in, then darkens a scattered few by hash.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>Hazard stripes: diagonal bands of two colours, a little worn.</summary>
public sealed record HazardStripeTexture(string Name, int Width, int Height, Color A, Color B, int Stripes = 4, int Seed = 0)
    : TextureRecipe(Name, Width, Height)
{
    protected override Color Pixel(int x, int y)
    {
        // x + y is constant along a diagonal; Width 64 with 4 stripes gives bands 16 pixels wide.
        var band = (int)MathF.Floor((x + y) * (float)Math.Max(1, Stripes) / Width);
        var c = band % 2 == 0 ? A : B;
        var wear = Hash01(x, y, Seed) < 0.06f ? 0.75f : 1f;
        return (c * wear).WithAlpha(1f);
    }
}
