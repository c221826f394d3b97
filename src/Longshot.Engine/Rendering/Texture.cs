/*
 * Holds a pixel grid in memory with an id and a byte form built on demand. Generate fills a grid
 * by calling a function for each pixel and passes it to the constructor, which keeps the array
 * itself. Rgba32 converts that array on first read and then returns the same bytes, so pixels need
 * their final values before then.
 */
using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>A texture made from pixels in memory (procedural art); uploaded once by the renderer.</summary>
public sealed class Texture
{
    private static int nextId;

    public Texture(string name, int width, int height, Color[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        if (pixels.Length != width * height) throw new ArgumentException($"{width}x{height} needs {width * height} pixels, got {pixels.Length}", nameof(pixels));
        Name = name; Width = width; Height = height; Pixels = pixels;
        // Increment returns the new value, so ids start at 1 and StaticBatch can key untextured
        // materials as 0.
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Row-major, top row first.</summary>
    public Color[] Pixels { get; }
    private byte[]? rgba;

    /// <summary>The pixels as 8-bit RGBA, top row first; made once, for uploading.</summary>
    public byte[] Rgba32
    {
        get
        {
            if (rgba is not null) return rgba;
            var bytes = new byte[Pixels.Length * 4];
            for (var i = 0; i < Pixels.Length; i++)
            {
                var c = Pixels[i];
                bytes[i * 4] = c.R8; bytes[i * 4 + 1] = c.G8; bytes[i * 4 + 2] = c.B8; bytes[i * 4 + 3] = c.A8;
            }
            return rgba = bytes;
        }
    }

    public bool Repeat { get; init; } = true;
    public bool Smooth { get; init; } = true;

    public static Texture Generate(string name, int width, int height, Func<int, int, Color> pixel, bool repeat = true)
    {
        // Checked before allocating, because two negative sizes would multiply to a positive
        // length.
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture size must be positive, got {width}x{height}");
        var px = new Color[width * height];
        // Fills in the row-major order the constructor expects: at width 4, pixel (1, 2) lands at
        // index 9.
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                px[y * width + x] = pixel(x, y);
        return new Texture(name, width, height, px) { Repeat = repeat };
    }
}
