using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Environments.City1;

namespace Longshot.Game.Content.Environments;

/// <summary>What every district puts over itself: the scene's look with its fog, the sun and the sky dome.</summary>
public static class DistrictAtmosphere
{
    /// <summary>Builds them under <paramref name="root"/>; returns the sky dome's renderer.</summary>
    public static MeshRenderer Build(Scene scene, Transform root, DistrictAir air, float skyRadius, Material sky)
    {
        var look = scene.CreateObject("SceneLook", root).Add<SceneLook>();
        look.Ambient = air.Ambient;
        look.Fog = true;
        look.FogColor = air.Haze;
        look.FogDensity = air.FogDensity;
        look.SkyTop = air.Zenith;
        look.SkyHorizon = air.Haze;

        var sun = scene.CreateObject("Sun", root);
        var light = sun.Add<Light>();
        light.Kind = LightKind.Directional;
        light.Color = air.Sunlight;
        light.Intensity = 1f;
        sun.Transform.LookAt(air.SunTravel);

        var dome = scene.CreateObject("SkyDome", root);
        dome.Transform.LocalScale = new Vector3(skyRadius);
        var renderer = MeshRenderer.On(dome, City1Outskirts.SkyDome(), sky);
        dome.Add<SkyDome>();
        return renderer;
    }
}
