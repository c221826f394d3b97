using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>Surface look: a colour, an optional procedural texture with offset and scale, named colour properties.</summary>
public sealed class Material
{
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public Material(Color color, string name = "material")
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; }
    public Color Color { get => GetColor("_Color"); set => SetColor("_Color", value); }
    public Texture? Texture { get; set; }
    /// <summary>Added to the uvs after scaling (scrolling skies and belts animate this).</summary>
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public BlendMode Blend { get; set; }
    /// <summary>Unlit materials ignore lights and fog (sky, muzzle flash, UI-like quads).</summary>
    public bool Unlit { get; set; }
    public Color Emission { get; set; } = Color.Black;

    /// <summary>What the renderer draws with: "_Color" times "_TintColor" when a tint is set.</summary>
    public Color DrawColor => colors.TryGetValue("_TintColor", out var tint) ? Color * tint : Color;

    /// <summary>A named colour; white when never set.</summary>
    public Color GetColor(string property) => colors.TryGetValue(property, out var c) ? c : Color.White;
    public void SetColor(string property, Color c) => colors[property] = c;
    public bool HasColor(string property) => colors.ContainsKey(property);

    public Material Clone() { var m = new Material(Color, Name) { Texture = Texture, TextureOffset = TextureOffset, TextureScale = TextureScale, Blend = Blend, Unlit = Unlit, Emission = Emission }; foreach (var kv in colors) m.colors[kv.Key] = kv.Value; return m; }
}
