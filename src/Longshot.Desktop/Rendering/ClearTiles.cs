namespace Longshot.Desktop.Rendering;

/// <summary>
/// Which tiles of a texture hold anything to see. A scope's tube and its reticle are squares the size
/// of the screen's height that are clear glass over most of their area; drawing them whole blends every
/// one of those pixels for nothing on a software renderer. A tile is left out only when it and all
/// eight tiles around it are fully transparent, so no filtered or mip-mapped sample near a drawn edge
/// can reach into what is left out: the picture is the same, pixel for pixel.
/// </summary>
public sealed class ClearTiles
{
    /// <summary>Tiles along each side.</summary>
    public const int Side = 32;

    private readonly bool[] drawn = new bool[Side * Side];

    private ClearTiles() { }

    /// <summary>Tiles that are drawn; a texture with nothing to leave out has none of this (null).</summary>
    public int DrawnCount { get; private set; }

    public bool IsDrawn(int column, int row) => drawn[row * Side + column];

    /// <summary>The tiles of an RGBA picture, or null when every tile must be drawn (or the picture is too small to tile).</summary>
    public static ClearTiles? Of(byte[] rgba, int width, int height)
    {
        if (width < Side * 4 || height < Side * 4 || rgba.Length < width * height * 4) return null;
        var seen = new bool[Side * Side];
        for (var y = 0; y < height; y++)
        {
            var row = y * Side / height * Side;
            for (var x = 0; x < width; x++)
                if (rgba[(y * width + x) * 4 + 3] != 0) seen[row + x * Side / width] = true;
        }
        var tiles = new ClearTiles();
        for (var r = 0; r < Side; r++)
            for (var c = 0; c < Side; c++)
            {
                var any = false;
                for (var dr = -1; dr <= 1 && !any; dr++)
                    for (var dc = -1; dc <= 1 && !any; dc++)
                    {
                        int rr = r + dr, cc = c + dc;
                        any = rr >= 0 && rr < Side && cc >= 0 && cc < Side && seen[rr * Side + cc];
                    }
                tiles.drawn[r * Side + c] = any;
                if (any) tiles.DrawnCount++;
            }
        return tiles.DrawnCount == Side * Side ? null : tiles;
    }
}
