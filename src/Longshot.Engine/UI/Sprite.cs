using Longshot.Engine.Rendering;

namespace Longshot.Engine.UI;

/// <summary>What an image shows: a texture (procedural art) or a built-in icon.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture) { Name = name; Texture = texture; }
    public Sprite(string name, IconKind icon) { Name = name; Icon = icon; }

    public string Name { get; }
    public Texture? Texture { get; }
    public IconKind Icon { get; }

    /// <summary>Width over height (icons are square).</summary>
    public float Aspect => Texture is { } t ? t.Width / (float)t.Height : 1f;
}
