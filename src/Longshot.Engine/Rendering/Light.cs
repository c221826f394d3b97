using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

public enum LightKind { Directional, Point, Spot }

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

/// <summary>Per-scene look: ambient light, fog and sky colours. One per scene, found by the renderer.</summary>
public sealed class SceneLook : Component
{
    public Color Ambient { get; set; } = new(0.35f, 0.37f, 0.42f);
    public bool Fog { get; set; } = true;
    public Color FogColor { get; set; } = new(0.62f, 0.68f, 0.75f);
    /// <summary>Fog density per metre (exponential squared).</summary>
    public float FogDensity { get; set; } = 0.004f;
    public Color SkyTop { get; set; } = new(0.32f, 0.50f, 0.78f);
    public Color SkyHorizon { get; set; } = new(0.78f, 0.82f, 0.86f);
}
