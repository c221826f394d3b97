using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Environments.TrainYard;

/// <summary>
/// Where the train yard's parts stand, metres (x east, z north, y up): four tracks running east into the
/// tunnel, the station and its platform to the north, warehouses to the south with the service road
/// before them, the control tower the sniper shoots from in the north-west.
/// </summary>
public static class TrainYardPlan
{
    public const float GroundY = 0f;
    /// <summary>The tracks' centre lines (z) and their west and east ends (x); the east end runs into the tunnel.</summary>
    public static readonly float[] TrackLines = { -15f, -5f, 5f, 15f };
    public const float TrackWest = -170f, TrackEast = 150f;
    public const float RailGauge = 1.44f, RailHeight = 0.18f;

    /// <summary>The train standing at the platform (track z 15): the engine's centre, carriages westward.</summary>
    public static readonly Vector3 EnginePosition = new(10f, 0f, 15f);
    public const float CarriageLength = 16f, CarriageGap = 1.2f, CarriageHeight = 3.6f, CarriageWidth = 3f;
    public const int Carriages = 4;

    /// <summary>The tunnel mouth at x 150: its roof, where men can stand, is this high.</summary>
    public const float TunnelX = 150f, TunnelRoof = 15f, TunnelWidth = 48f;

    public static readonly Vector3 StationPosition = new(-20f, 0f, 34f);
    public static readonly Vector3 StationSize = new(76f, 11f, 12f);
    public const float PlatformZ = 23f, PlatformHeight = 1f;

    /// <summary>The warehouses south of the road, with their roof heights.</summary>
    public static readonly (Vector3 Base, Vector3 Size)[] Warehouses =
    {
        (new(-95f, 0f, -44f), new(30f, 9f, 16f)),
        (new(-52f, 0f, -46f), new(28f, 12f, 18f)),
        (new(-8f, 0f, -44f), new(34f, 8f, 16f)),
        (new(40f, 0f, -45f), new(26f, 14f, 18f)),
        (new(84f, 0f, -44f), new(30f, 10f, 16f)),
    };

    /// <summary>The service road between the warehouses and the tracks (z), where trucks run.</summary>
    public const float RoadZ = -27f, RoadWidth = 8f;

    /// <summary>The control tower in the north-west; the sniper kneels on its roof.</summary>
    public static readonly Vector3 Tower = new(-120f, 0f, 48f);
    public static readonly Vector3 TowerSize = new(14f, 20f, 14f);
    /// <summary>At the roof's south-east corner, which looks over the whole yard.</summary>
    public static Vector3 SniperSpot => Tower + new Vector3(TowerSize.X / 2f - 1.3f, TowerSize.Y, -TowerSize.Z / 2f + 1.3f);
    public const float TowerParapet = 0.5f;

    /// <summary>The helicopter pad east of the warehouses.</summary>
    public static readonly Vector3 Helipad = new(122f, 0f, -40f);

    /// <summary>How far the yard's ground reaches from its centre.</summary>
    public const float GroundSize = 460f;
    public const float SkyRadius = 600f;

    public static readonly Color Haze = Color.FromHex("#C8B9A4");
    public static readonly Color Zenith = Color.FromHex("#56708C");
    public static readonly Color Ambient = new(0.42f, 0.41f, 0.44f);
    public static readonly Color Sunlight = new(1f, 0.86f, 0.68f);
    public const float FogDensity = 0.0024f;
    public static readonly Vector3 SunTravel = Vector3.Normalize(new Vector3(0.6f, -0.55f, -0.5f));
}
