using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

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
