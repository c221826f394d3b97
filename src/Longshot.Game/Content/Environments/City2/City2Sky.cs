using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Environments.City2;

/// <summary>The light and air of the second city: an evening by the river, the sun low in the west.</summary>
public static class City2Sky
{
    public static readonly Color Ambient = new(0.42f, 0.36f, 0.40f);
    /// <summary>The warm haze along the horizon, where the sun went.</summary>
    public static readonly Color Haze = Color.FromHex("#D9A27E");
    public static readonly Color Zenith = Color.FromHex("#3B4A78");
    public static readonly Color Sunlight = new(1.0f, 0.74f, 0.50f);
    /// <summary>Fog per metre (exponential squared): the squares stay clear, the hills fade into the glow.</summary>
    public const float FogDensity = 0.0019f;
    /// <summary>The direction sunlight travels: from low in the west-north-west, toward the east.</summary>
    public static readonly Vector3 SunTravel = Vector3.Normalize(new Vector3(0.82f, -0.36f, 0.3f));
}
