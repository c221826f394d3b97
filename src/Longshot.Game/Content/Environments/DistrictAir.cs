using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Environments;

/// <summary>The light and air of a district: ambient, haze, the sky's top, the sun's colour and direction.</summary>
public sealed record DistrictAir(Color Ambient, Color Haze, Color Zenith, Color Sunlight, float FogDensity, Vector3 SunTravel);
