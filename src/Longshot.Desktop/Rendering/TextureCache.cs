using Raylib_cs;
using EngineTexture = Longshot.Engine.Rendering.Texture;

namespace Longshot.Desktop.Rendering;

/// <summary>Procedural textures uploaded once, by id; those unused through a whole scene are released at the next scene change.</summary>
public sealed unsafe class TextureCache : IDisposable
{
    private const int GlTextureMinFilter = 0x2801;
    private const int GlNearestMipmapNearest = 0x2700;
    private readonly Dictionary<int, Texture2D> uploaded = new();
    private readonly Dictionary<int, int> lastUsed = new();
    private readonly Dictionary<int, ClearTiles?> tiles = new();
    private readonly List<int> stale = new();
    private int generation;

    public int Count => uploaded.Count;

    public void NewScene()
    {
        stale.Clear();
        foreach (var kv in lastUsed)
            if (kv.Value < generation) stale.Add(kv.Key);
        foreach (var id in stale)
        {
            Raylib.UnloadTexture(uploaded[id]);
            uploaded.Remove(id);
            lastUsed.Remove(id);
            tiles.Remove(id);
        }
        generation++;
    }

    public Texture2D Get(EngineTexture texture)
    {
        lastUsed[texture.Id] = generation;
        if (uploaded.TryGetValue(texture.Id, out var t)) return t;
        var rgba = texture.Rgba32;
        // worked out once, from the pixels already in hand
        tiles[texture.Id] = ClearTiles.Of(rgba, texture.Width, texture.Height);
        fixed (byte* p = rgba)
        {
            var image = new Raylib_cs.Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            t = Raylib.LoadTextureFromImage(image);
        }
        if (texture.Smooth)
        {
            Raylib.GenTextureMipmaps(ref t);
            // the software rasteriser pays for every texel it reads: shrunk textures take the nearest texel of
            // the nearest mip level (mipmaps keep that steady), enlarged ones (the scope's close-ups) stay smooth
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            Rlgl.TextureParameters(t.Id, GlTextureMinFilter, GlNearestMipmapNearest);
        }
        else Raylib.SetTextureFilter(t, TextureFilter.Point);
        Raylib.SetTextureWrap(t, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        uploaded[texture.Id] = t;
        return t;
    }

    /// <summary>The see-through tiles of an uploaded texture; null when it is drawn whole.</summary>
    public ClearTiles? Tiles(EngineTexture texture) => tiles.TryGetValue(texture.Id, out var t) ? t : null;

    public void Dispose()
    {
        foreach (var t in uploaded.Values) Raylib.UnloadTexture(t);
        uploaded.Clear();
    }
}
