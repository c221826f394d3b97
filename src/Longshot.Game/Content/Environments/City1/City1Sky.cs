using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>The light and air of the first city: a hazy late afternoon, sun from the south-west.</summary>
public static class City1Sky
{
    public static readonly Color Ambient = new(0.40f, 0.41f, 0.45f);
    public static readonly Color Haze = Color.FromHex("#C9C3B4");
    public static readonly Color Zenith = Color.FromHex("#5C7894");
    public static readonly Color Sunlight = new(1.0f, 0.90f, 0.74f);
    /// <summary>Fog per metre (exponential squared): streets stay clear, the skyline fades.</summary>
    public const float FogDensity = 0.0026f;
    /// <summary>The direction sunlight travels.</summary>
    public static readonly Vector3 SunTravel = Vector3.Normalize(new Vector3(0.55f, -0.6f, -0.58f));
}
