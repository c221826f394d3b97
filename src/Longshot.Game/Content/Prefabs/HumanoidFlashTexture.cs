/*
 * Computes the muzzle flash sprite pixel by pixel from the distance and angle to the texture's
 * centre, with colour and opacity falling off separately.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Prefabs;

/// <summary>A muzzle flash: a hot centre fading out through orange, with a few spikes, transparent at the edge.</summary>
public sealed record HumanoidFlashTexture(string Name = "muzzle flash", int Width = 64, int Height = 64, int Spikes = 5) : TextureRecipe(Name, Width, Height)
{
    protected override bool Repeat => false;

    protected override Color Pixel(int x, int y)
    {
        var dx = (x + 0.5f) / Width * 2f - 1f;
        var dy = (y + 0.5f) / Height * 2f - 1f;
        var r = MathF.Sqrt(dx * dx + dy * dy);
        // With 5 spikes the cosine peaks every 72 degrees; there reach is 1, so alpha gets to zero
        // right at the border, against 0.45 between spikes.
        var spike = MathF.Pow(MathF.Abs(MathF.Cos(MathF.Atan2(dy, dx) * Spikes * 0.5f)), 6f);
        var reach = 0.45f + 0.55f * spike;
        var a = Math.Clamp(1f - r / reach, 0f, 1f);
        a *= a;
        var hot = Math.Clamp(1f - r * 2.2f, 0f, 1f);
        var c = Color.Lerp(Color.FromHex("#FF8A1C"), Color.FromHex("#FFF6D8"), hot);
        return c.WithAlpha(a);
    }
}
