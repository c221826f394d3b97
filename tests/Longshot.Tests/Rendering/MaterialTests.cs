/*
 * Checks how a material's named colours combine into the colour it draws with, and that a clone
 * can be changed without touching its source.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void NamedColoursTintAndCloneApart()
    {
        var m = new Material(Color.Red) { TextureOffset = new Vector2(0.25f, 0), TextureScale = new Vector2(2, 2) };
        Assert.Equal(Color.Red, m.GetColor("_Color"));
        Assert.Equal(Color.Red, m.DrawColor);
        Assert.False(m.HasColor("_TintColor"));
        Assert.Equal(Color.White, m.GetColor("_TintColor"));      // unset reads as white

        m.SetColor("_TintColor", new Color(0.5f, 0.5f, 0.5f, 0.5f));
        // The draw colour is the product of both named colours, alpha included: (1, 0, 0, 1) *
        // (0.5, 0.5, 0.5, 0.5) = (0.5, 0, 0, 0.5).
        Assert.Equal(new Color(0.5f, 0, 0, 0.5f), m.DrawColor);
        m.SetColor("_Color", Color.Blue);
        Assert.Equal(Color.Blue, m.Color);

        var copy = m.Clone();
        copy.SetColor("_TintColor", Color.White);
        copy.TextureOffset = Vector2.Zero;
        // The source keeps its half tint over blue although the clone's tint is now white.
        Assert.Equal(new Color(0, 0, 0.5f, 0.5f), m.DrawColor);
        Assert.Equal(new Vector2(0.25f, 0), m.TextureOffset);
        Assert.Equal(new Vector2(2, 2), copy.TextureScale);
    }
}
