using Raylib_cs;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// DejaVu Sans (Bold for bold text) loaded once per pixel size, so text is drawn from an atlas at its
/// own size; raylib's default font when the TTF is not installed.
/// </summary>
public sealed class FontCache : IDisposable
{
    private static readonly string[] Folders =
    {
        "/usr/share/fonts/truetype/dejavu",
        "/usr/share/fonts/TTF",
        "/usr/share/fonts/dejavu",
        "/usr/local/share/fonts",
        "/Library/Fonts",
        "C:\\Windows\\Fonts",
    };

    private readonly Dictionary<int, Font> fonts = new();
    private readonly string? regular;
    private readonly string? bold;
    private readonly int[] codepoints = BuildCodepoints();
    private bool warned;

    public FontCache()
    {
        regular = Find("DejaVuSans.ttf");
        bold = Find("DejaVuSans-Bold.ttf") ?? regular;
    }

    /// <summary>False when the TTF was not found and raylib's bitmap font stands in.</summary>
    public bool HasTrueType => regular is not null;

    public Font Get(int pixelSize, bool isBold)
    {
        pixelSize = Math.Clamp(pixelSize, 6, 256);
        var key = pixelSize * 2 + (isBold ? 1 : 0);
        if (fonts.TryGetValue(key, out var f)) return f;
        f = Load(isBold ? bold : regular, pixelSize);
        fonts[key] = f;
        return f;
    }

    /// <summary>Letter spacing for a size: none for the TTF, raylib's own for its bitmap font.</summary>
    public float Spacing(int pixelSize) => HasTrueType ? 0f : Math.Max(1f, pixelSize / 10f);

    private Font Load(string? path, int size)
    {
        if (path is not null)
        {
            var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font) && font.Texture.Id != 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return font;
            }
        }
        if (!warned)
        {
            warned = true;
            Console.Error.WriteLine("longshot: DejaVu Sans not found (Debian package fonts-dejavu-core); using raylib's default font.");
        }
        return Raylib.GetFontDefault();
    }

    private static string? Find(string file)
    {
        foreach (var dir in Folders)
        {
            var p = Path.Combine(dir, file);
            if (File.Exists(p)) return p;
        }
        return null;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        // dashes, quotes, bullet, ellipsis, arrows, check and cross, star, multiplication
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2717, 0x2605, 0x2606, 0x00D7, 0x20AC });
        return list.ToArray();
    }

    public void Dispose()
    {
        var def = Raylib.GetFontDefault();
        foreach (var f in fonts.Values)
            if (f.Texture.Id != def.Texture.Id) Raylib.UnloadFont(f);
        fonts.Clear();
    }
}
