using System.Numerics;
using Longshot.Game.Content.Environments.City1;

namespace Longshot.Game.Content.Missions;

/// <summary>
/// The 30 missions of the first city, placed on the district's anchors.
/// </summary>
public static partial class City1Missions
{
    public const int Count = 30;

    /// <summary>Entry n-1 is mission n.</summary>
    public static IReadOnlyList<MissionLayout> All(City1Anchors a) => MissionTable.Lay(a,
    [
        Mission1, Mission2, Mission3, Mission4, Mission5, Mission6, Mission7, Mission8, Mission9, Mission10,
        Mission11, Mission12, Mission13, Mission14, Mission15, Mission16, Mission17, Mission18, Mission19, Mission20,
        Mission21, Mission22, Mission23, Mission24, Mission25, Mission26, Mission27, Mission28, Mission29, Mission30,
    ]);

    private static MissionLayout Layout(int n, City1Anchors a, string roof, Vector3 focus, IReadOnlyList<CharacterLayout> characters,
        IReadOnlyList<PedestrianLayout>? pedestrians = null, IReadOnlyList<BystanderLayout>? bystanders = null,
        IReadOnlyList<TaggedPoint>? points = null, BombLayout? bomb = null, bool timer = false,
        HelicopterLayout? helicopter = null, BossCarLayout? car = null)
    {
        var start = Start(a, roof, focus);
        return new MissionLayout(n, start, Flight(start, focus), characters,
            pedestrians ?? [], bystanders ?? [], points ?? [], bomb, timer, helicopter, car);
    }

    /// <summary>The player's eye over a roof's sniper spot, leaning toward the parapet, looking at the mission.</summary>
    public static PlayerStart Start(City1Anchors a, string roof, Vector3 focus)
    {
        var spot = a[roof].Position;
        var toward = focus - spot;
        toward.Y = 0f;
        // leaning out over the low wall keeps it out of the bottom of the view
        var lean = toward.LengthSquared() > 1e-4f ? Vector3.Normalize(toward) * MissionLayoutNumbers.LeanOut : Vector3.Zero;
        return new(spot + lean + new Vector3(0f, MissionLayoutNumbers.EyeHeight, 0f), focus);
    }

    /// <summary>
    /// The intro: from high over the far side of the action, round over it, down to just above and behind
    /// the player; the closing part settles onto the player's eye.
    /// </summary>
    public static IntroPath Flight(PlayerStart start, Vector3 focus)
    {
        var toPlayer = start.Position - focus;
        toPlayer.Y = 0f;
        toPlayer = toPlayer.LengthSquared() > 1e-4f ? Vector3.Normalize(toPlayer) : -Vector3.UnitZ;
        var side = Vector3.Cross(Vector3.UnitY, toPlayer);
        var up = Vector3.UnitY;
        var n = MissionLayoutNumbers.Intro;
        return new IntroPath(
            [
                focus - toPlayer * n.FarDistance + up * n.FarHeight,
                focus + side * n.SideDistance + up * n.SideHeight,
                start.Position + toPlayer * n.BehindDistance + up * n.AboveHeight,
            ],
            focus, n.FlightSeconds, n.ClosingSeconds);
    }

    private static Vector3 P(float x, float z, float y = 0f) => new(x, y, z);

    /// <summary>A point on a sidewalk, up on the kerb.</summary>
    private static Vector3 Walk(float x, float z) => new(x, City1Plan.KerbHeight, z);
}
