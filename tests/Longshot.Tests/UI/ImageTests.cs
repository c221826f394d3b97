/*
 * Checks the geometry behind filled images and icons as plain calculations, with no host or scene.
 * Radial fills are compared point by point through the Radial helper, bar fills as the rectangle
 * left after filling, and icon shapes against the unit square they are drawn in. Coordinates grow
 * to the right and downwards.
 */
using System.Numerics;
using Longshot.Engine.UI;

namespace Longshot.Tests.UI;

public sealed class ImageTests
{
    /// <summary>
    /// Returns the fan for a 100 by 100 square: the centre first, then points along the edge. Only
    /// the first n slots of the buffer are filled, and rounding to two decimals absorbs
    /// trigonometric error so that exact comparison works.
    /// </summary>
    private static Vector2[] Radial(float fill, bool clockwise = true, FillOrigin origin = FillOrigin.Default)
    {
        var image = new Image { FillMethod = FillMethod.Radial360, FillAmount = fill, FillClockwise = clockwise, FillOrigin = origin };
        var pts = new Vector2[Image.MaxRadialPoints];
        var n = image.RadialFillPoints(new UiRect(0, 0, 100, 100), pts);
        return pts[..n].Select(p => new Vector2(MathF.Round(p.X, 2), MathF.Round(p.Y, 2))).ToArray();
    }

    [Fact]
    public void RadialFillsFanFromTheCentreAlongTheEdgeThroughTheCorners()
    {
        // A quarter starts at the top middle (50, 0) and runs clockwise round the corner (100, 0)
        // to (100, 50). The next two lines change direction and starting side.
        Assert.Equal(new Vector2[] { new(50, 50), new(50, 0), new(100, 0), new(100, 50) }, Radial(0.25f));
        Assert.Equal(new Vector2[] { new(50, 50), new(50, 0), new(0, 0), new(0, 50) }, Radial(0.25f, clockwise: false));
        Assert.Equal(new Vector2[] { new(50, 50), new(100, 50), new(100, 100), new(50, 100) }, Radial(0.25f, origin: FillOrigin.Right));
        var full = Radial(1f);
        Assert.Equal(7, full.Length);                        // start, four corners, back to the start
        // Index 0 is the centre, so index 1 is where the edge starts, and a full turn must close
        // on it.
        Assert.Equal(full[1], full[^1]);
        Assert.Empty(Radial(0f));
    }

    /// <summary>
    /// A quarter of 100 is 25. The default vertical origin is the bottom, so that bar starts at y
    /// 75, while the top origin starts at 0.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Default, 0f, 0f, 25f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 75f, 0f, 25f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Default, 0f, 75f, 100f, 25f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0f, 0f, 100f, 25f)]
    public void BarFillsStartAtTheirOrigin(FillMethod method, FillOrigin origin, float x, float y, float w, float h)
    {
        var image = new Image { FillMethod = method, FillOrigin = origin, FillAmount = 0.25f };
        Assert.Equal(new UiRect(x, y, w, h), image.FilledPart(new UiRect(0, 0, 100, 100)));
    }

    [Fact]
    public void EveryIconHasShapesInsideItsSquare()
    {
        Assert.Empty(IconShapes.Get(IconKind.None));
        foreach (var kind in Enum.GetValues<IconKind>().Where(k => k != IconKind.None))
        {
            var shapes = IconShapes.Get(kind);
            Assert.True(shapes.Count > 0, $"{kind} has no shapes");
            foreach (var s in shapes)
            {
                // The fewest points that can be drawn: three for a fan, two for a rectangle or
                // line, and one for the round shapes, which need a radius as well.
                var needed = s.Kind switch { IconShapeKind.Fan => 3, IconShapeKind.Rect or IconShapeKind.Line => 2, _ => 1 };
                Assert.True(s.Points.Length >= needed, $"{kind}: {s.Kind} with {s.Points.Length} points");
                foreach (var p in s.Points)
                    Assert.True(p.X is >= -0.01f and <= 1.01f && p.Y is >= -0.01f and <= 1.01f, $"{kind}: point {p} outside the square");
                Assert.True(s.Kind is not (IconShapeKind.Circle or IconShapeKind.Ring or IconShapeKind.Arc) || s.Radius > 0f, $"{kind}: zero radius");
            }
        }
    }
}
