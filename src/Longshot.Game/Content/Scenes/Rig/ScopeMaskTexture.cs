using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Scenes.Rig;

/// <summary>The scope's eyepiece: clear glass in the middle darkening to the rim, black outside the tube.</summary>
public sealed record ScopeMaskTexture(string Name, int Size, Color Rim) : TextureRecipe(Name, Size, Size)
{
    /// <summary>The clear glass ends here, as a share of the half width.</summary>
    public const float LensRadius = 0.9f;
    protected override bool Repeat => false;

    protected override Color Pixel(int x, int y)
    {
        float u = (x + 0.5f) / Width * 2f - 1f, v = (y + 0.5f) / Height * 2f - 1f;
        var r = MathF.Sqrt(u * u + v * v);
        var px = 2f / Width;
        if (r >= LensRadius + 0.04f) return Color.Black;
        // the rim ring, a thin line of the tube's colour between the glass and the black
        var ring = MathUtil.Clamp01(1f - MathF.Abs(r - (LensRadius + 0.015f)) / (0.012f + px));
        var vignette = MathUtil.Clamp01((r - 0.62f) / (LensRadius - 0.62f));
        var shade = vignette * vignette * 0.75f;
        var edge = MathUtil.Clamp01((r - LensRadius) / px + 0.5f);
        var a = MathF.Max(shade, edge);
        var c = Color.Black;
        if (ring > 0f) c = new Color(Rim.R * ring, Rim.G * ring, Rim.B * ring, 1f);
        return c with { A = MathF.Max(a, ring) };
    }
}
