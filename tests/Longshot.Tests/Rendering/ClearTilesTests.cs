/*
 * Checks which tiles of a picture ClearTiles marks to be drawn and which it leaves out as fully
 * transparent. The pictures are the scope tube's real texture and small ones made by Rgba, and a
 * null result means the picture is drawn whole.
 */
using Longshot.Desktop.Rendering;
using Longshot.Engine.Core;
using Longshot.Game.Content.Scenes.Rig;

namespace Longshot.Tests.Rendering;

public sealed class ClearTilesTests
{
    /// <summary>
    /// Fills in alpha alone and leaves the colours at zero. Four bytes per texel put alpha at
    /// offset 3: in a picture 256 wide, texel (2, 1) lands at (256 + 2) * 4 + 3 = 1035.
    /// </summary>
    private static byte[] Rgba(int w, int h, Func<int, int, byte> alpha)
    {
        var b = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++) b[(y * w + x) * 4 + 3] = alpha(x, y);
        return b;
    }

    [Fact]
    public void TheScopeTubeLeavesOutItsClearGlassAndKeepsItsRimAndEveryTileNextToSomethingSeen()
    {
        var tube = new ScopeMaskTexture("tube", 256, Color.White).Build();
        var tiles = ClearTiles.Of(tube.Rgba32, tube.Width, tube.Height);
        Assert.NotNull(tiles);
        // the middle of the glass is clear; the corners (black beyond the tube) are drawn
        Assert.False(tiles!.IsDrawn(ClearTiles.Side / 2, ClearTiles.Side / 2));
        Assert.True(tiles.IsDrawn(0, 0));
        Assert.True(tiles.DrawnCount < ClearTiles.Side * ClearTiles.Side * 9 / 10);
        // no tile left out touches a seen texel, even across a tile's edge
        var side = ClearTiles.Side;
        for (var y = 0; y < tube.Height; y++)
            for (var x = 0; x < tube.Width; x++)
            {
                if (tube.Rgba32[(y * tube.Width + x) * 4 + 3] == 0) continue;
                for (var dy = -1; dy <= 1; dy++)
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        // Looks 4 texels to each side of a seen texel, and the clamp keeps
                        // positions beyond the border in the outermost tile.
                        int c = Math.Clamp((x + dx * 4) * side / tube.Width, 0, side - 1), r = Math.Clamp((y + dy * 4) * side / tube.Height, 0, side - 1);
                        Assert.True(tiles.IsDrawn(c, r), $"texel {x},{y} is seen but tile {c},{r} would be left out");
                    }
            }
    }

    /// <summary>
    /// Two separate reasons for null: nothing is clear at 255, and at 32 texels the picture is not
    /// tiled even though all of it is clear.
    /// </summary>
    [Theory]
    [InlineData("opaque everywhere", 255, 256)]
    [InlineData("too small to tile", 0, 32)]
    public void APictureWithNothingToLeaveOutIsDrawnWhole(string what, byte alpha, int size)
    {
        Assert.True(ClearTiles.Of(Rgba(size, size, (_, _) => alpha), size, size) is null, what);
    }

    [Fact]
    public void AThinLineKeepsOnlyTheTilesAlongIt()
    {
        const int size = 256;
        // Row 128 of 256 falls in the middle of the tile grid, so there is a row of tiles on
        // either side to keep.
        var line = Rgba(size, size, (x, y) => y == size / 2 ? (byte)200 : (byte)0);
        var tiles = ClearTiles.Of(line, size, size)!;
        // the line's row of tiles and one on each side
        Assert.Equal(ClearTiles.Side * 3, tiles.DrawnCount);
    }
}
