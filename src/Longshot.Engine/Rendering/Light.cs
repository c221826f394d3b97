using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>A light; the renderer uses one directional light, an ambient term and a few point lights.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;

    protected internal override void OnEnable() => RenderRegistry.Enabled(this);
    protected internal override void OnDisable() => RenderRegistry.Disabled(this);
}
