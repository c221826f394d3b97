using System.Numerics;
using Longshot.Game.Content.Environments.City2;

namespace Longshot.Game.Content.Missions;

/// <summary>
/// The 30 missions of the second city, placed on the old town's anchors. The two cities share their
/// stories; the second city's rules are its own.
/// </summary>
public static partial class City2Missions
{
    public const int Count = 30;

    /// <summary>Entry n-1 is mission n.</summary>
    public static IReadOnlyList<MissionLayout> All(City2Anchors a) => MissionTable.Lay(a,
    [
        Mission1, Mission2, Mission3, Mission4, Mission5, Mission6, Mission7, Mission8, Mission9, Mission10,
        Mission11, Mission12, Mission13, Mission14, Mission15, Mission16, Mission17, Mission18, Mission19, Mission20,
        Mission21, Mission22, Mission23, Mission24, Mission25, Mission26, Mission27, Mission28, Mission29, Mission30,
    ]);

    private static MissionLayout Layout(int n, City2Anchors a, string roof, Vector3 focus, IReadOnlyList<CharacterLayout> characters,
        IReadOnlyList<PedestrianLayout>? pedestrians = null, IReadOnlyList<BystanderLayout>? bystanders = null,
        IReadOnlyList<TaggedPoint>? points = null, BombLayout? bomb = null, bool timer = false, HelicopterLayout? helicopter = null,
        IReadOnlyList<Vector3>? flyOver = null)
    {
        var start = Start(a, roof, focus);
        var intro = City1Missions.Flight(start, focus);
        // under the clock tower's cap there is no room behind the player: the flight ends in front of the gallery
        if (roof == GalleryRoof)
        {
            var toPlayer = Vector3.Normalize(new Vector3(start.Position.X - focus.X, 0f, start.Position.Z - focus.Z));
            intro = intro with { Points = [.. intro.Points.SkipLast(1), start.Position - toPlayer * GalleryApproach + Vector3.UnitY] };
        }
        // a flight of its own comes in over the given points and still ends where the standard one does
        if (flyOver is { Count: > 0 })
            intro = intro with { Points = [.. flyOver, intro.Points[^1]] };
        return new MissionLayout(n, start, intro, characters,
            pedestrians ?? [], bystanders ?? [], points ?? [], bomb, timer, helicopter);
    }

    /// <summary>The player's eye over a terrace's sniper spot, leaning toward the parapet, looking at the mission.</summary>
    public static PlayerStart Start(City2Anchors a, string roof, Vector3 focus)
    {
        ArgumentNullException.ThrowIfNull(a);
        var spot = a[roof].Position;
        var toward = focus - spot;
        toward.Y = 0f;
        var lean = toward.LengthSquared() > 1e-4f ? Vector3.Normalize(toward) * MissionLayoutNumbers.LeanOut : Vector3.Zero;
        return new(spot + lean + new Vector3(0f, MissionLayoutNumbers.EyeHeight, 0f), focus);
    }

    private const string GalleryRoof = "ClockTowerGallery";
    /// <summary>How far in front of the gallery the intro comes to a stop before it settles onto the player's eye.</summary>
    private const float GalleryApproach = 8f;

    private static Vector3 P(float x, float z, float y = 0f) => new(x, y, z);

    /// <summary>A point on a pavement, up on the kerb.</summary>
    private static Vector3 Walk(float x, float z) => new(x, City2Plan.KerbHeight, z);
}
