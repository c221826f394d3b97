/*
 * Builds textures from recipes and checks both the sharing and the pixels. Equal recipes must
 * return the same texture object, while a changed parameter must change the bytes. The drawing
 * tests then sample pixels whose place in the pattern can be worked out from the recipe, indexing
 * them row by row as y * width + x.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Tests.Rendering;

public sealed class ProceduralTextureTests
{
    private static readonly Color Brick = Color.FromHex("#8A3B2A"), Mortar = Color.FromHex("#B8B0A0");

    public static TheoryData<string> Recipes => new() { "sky", "noise", "checker", "facade", "brick" };

    /// <summary>
    /// Sky and checker take no seed here, so it alters the sky's height and the number of checker
    /// squares instead. That way a different seed gives a different description for each kind.
    /// </summary>
    private static TextureRecipe Make(string kind, int seed) => kind switch
    {
        "sky" => new SkyGradientTexture("sky", 4, 64 + seed, Color.Blue, Color.White),
        "noise" => new NoiseTexture("ground", 64, 64, Color.Black, Color.White, 6f, 3, seed),
        "checker" => new CheckerTexture("checker", 32, 32, Color.Black, Color.White, 4 + seed),
        "facade" => new FacadeTexture("facade", 64, 64, Color.Gray, Color.Black, Color.Yellow, 4, 4, 0.5f, seed),
        _ => new BrickTexture("brick", 64, 64, Brick, Mortar, 8, 4, seed),
    };

    [Theory]
    [MemberData(nameof(Recipes))]
    public void EqualDescriptionsGiveTheSamePixelsOnce(string kind)
    {
        var a = Make(kind, 1).Build();
        Assert.Same(a, Make(kind, 1).Build());           // generated once, shared
        Assert.Equal(a.Width * a.Height * 4, a.Rgba32.Length);
        Assert.NotEqual(a.Rgba32, Make(kind, 2).Build().Rgba32);
        Assert.True(a.Pixels.Distinct().Count() > 1, "a texture of one colour");
    }

    [Fact]
    public void RecipesDrawWhatTheyDescribe()
    {
        var sky = new SkyGradientTexture("sky", 2, 32, Color.Blue, Color.White).Build();
        Assert.False(sky.Repeat);
        Assert.Equal(Color.Blue, sky.Pixels[0]);
        Assert.Equal(Color.White, sky.Pixels[^1]);
        // The texture is two pixels wide, so y * 2 is the first pixel of row y. Red climbs from 0
        // in blue to 1 in white.
        for (var y = 1; y < 32; y++) Assert.True(sky.Pixels[y * 2].R >= sky.Pixels[(y - 1) * 2].R, "sky brightens toward the horizon");

        var checker = new CheckerTexture("c", 8, 8, Color.Black, Color.White, 2).Build();
        // Two squares across 8 pixels are 4 pixels each. Pixel (4, 0) lies in the next square and
        // is white; (4, 4) is one square across and one down, so black again.
        Assert.Equal(Color.Black, checker.Pixels[0]);
        Assert.Equal(Color.White, checker.Pixels[4]);
        Assert.Equal(Color.Black, checker.Pixels[4 * 8 + 4]);

        // 16 windows, none lit, then all lit.
        var dark = new FacadeTexture("f", 64, 64, Color.Gray, Color.Black, Color.Yellow, 4, 4, 0f).Build();
        var lit = new FacadeTexture("f", 64, 64, Color.Gray, Color.Black, Color.Yellow, 4, 4, 1f).Build();
        // High red with almost no blue picks out the yellow of a lit window; the grey wall has too
        // much blue and black has no red.
        Assert.DoesNotContain(dark.Pixels, p => p.R > 0.5f && p.B < 0.1f);
        // Each window has a cell of 16 by 16 pixels, sampled at (5, 6) within it. Window 5 is in
        // row 1, column 1, so its sample is at x = 21, y = 22.
        var windowCentres = Enumerable.Range(0, 16).Select(i => lit.Pixels[(i / 4 * 16 + 6) * 64 + i % 4 * 16 + 5]);
        Assert.All(windowCentres, p => Assert.True(p.R > 0.8f && p.B < 0.1f, $"{p}"));

        var brick = new BrickTexture("b", 64, 64, Brick, Mortar, 8, 4).Build();
        Assert.Equal(Mortar, brick.Pixels[0]);                    // a bed joint at the top
        Assert.NotEqual(Mortar, brick.Pixels[4 * 64 + 20]);       // inside the first course
    }

    [Fact]
    public void GroundNoiseTilesWithoutASeam()
    {
        var t = new NoiseTexture("ground", 64, 64, Color.Black, Color.White, 4f).Build();
        // Average red difference between two columns over all 64 rows; the colours run from black
        // to white, so red alone shows the noise.
        float Seam(int x0, int x1) => Enumerable.Range(0, 64).Average(y => MathF.Abs(t.Pixels[y * 64 + x0].R - t.Pixels[y * 64 + x1].R));
        // Wrapping from the last column to the first is no bigger a step than between inner neighbours.
        Assert.True(Seam(63, 0) < Seam(31, 32) * 2f + 0.02f, $"seam {Seam(63, 0)} vs {Seam(31, 32)}");
    }
}
