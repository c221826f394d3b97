using Longshot.Engine.Core;
using Longshot.Game.Content.Environments.City1;

namespace Longshot.Game.Content.Environments.TrainYard;

/// <summary>
/// Builds the train yard: the ground and tracks, the trains, the station, the warehouses and the road,
/// the tunnel and its hill, the outskirts, the sky, the haze and the sun. Each part is one area merged
/// into a draw per look. Builds in steps for an asynchronous load.
/// </summary>
public static class TrainYardEnvironment
{
    public const string RootName = "TrainYard";

    private static readonly (string Name, Action<DistrictArea> Build)[] Parts =
    {
        ("YardGround", TrainYardTracks.Ground),
        ("YardTracks", TrainYardTracks.Tracks),
        ("YardTrains", TrainYardTrains.Build),
        ("YardStation", TrainYardBuildings.Station),
        ("YardWarehouses", TrainYardBuildings.Warehouses),
        ("YardTunnel", TrainYardBuildings.Tunnel),
        ("YardProps", TrainYardProps.Build),
        ("YardOutskirts", TrainYardBuildings.Outskirts),
    };

    /// <summary>Builds into <paramref name="scene"/>; yields real progress (0..1) after each part.</summary>
    public static IEnumerable<float> Build(Scene scene)
    {
        var root = scene.CreateObject(RootName);
        var district = root.Add<TrainYardDistrict>();
        var looks = new City1Looks();
        var steps = Parts.Length + 2;
        yield return 1f / steps;
        for (var i = 0; i < Parts.Length; i++)
        {
            var area = new DistrictArea(Parts[i].Name, root.Transform, looks);
            Parts[i].Build(area);
            district.Record(area, area.Merge());
            yield return (i + 2f) / steps;
        }
        district.Sky = DistrictAtmosphere.Build(scene, root.Transform,
            new DistrictAir(TrainYardPlan.Ambient, TrainYardPlan.Haze, TrainYardPlan.Zenith, TrainYardPlan.Sunlight, TrainYardPlan.FogDensity, TrainYardPlan.SunTravel), TrainYardPlan.SkyRadius, looks.Sky);
        yield return 1f;
    }

    public static TrainYardDistrict? Find(Scene scene) => scene.Find(RootName)?.Get<TrainYardDistrict>();
}
