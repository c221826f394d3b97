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
    public static IReadOnlyList<MissionLayout> All(City1Anchors a)
    {
        ArgumentNullException.ThrowIfNull(a);
        var list = new MissionLayout[Count];
        for (var n = 1; n <= Count; n++)
        {
            list[n - 1] = n switch
            {
                1 => Mission1(a),
                2 => Mission2(a),
                3 => Mission3(a),
                4 => Mission4(a),
                5 => Mission5(a),
                6 => Mission6(a),
                7 => Mission7(a),
                8 => Mission8(a),
                9 => Mission9(a),
                10 => Mission10(a),
                11 => Mission11(a),
                12 => Mission12(a),
                13 => Mission13(a),
                14 => Mission14(a),
                15 => Mission15(a),
                16 => Mission16(a),
                17 => Mission17(a),
                18 => Mission18(a),
                19 => Mission19(a),
                20 => Mission20(a),
                21 => Mission21(a),
                22 => Mission22(a),
                23 => Mission23(a),
                24 => Mission24(a),
                25 => Mission25(a),
                26 => Mission26(a),
                27 => Mission27(a),
                28 => Mission28(a),
                29 => Mission29(a),
                30 => Mission30(a),
                _ => Empty(a, n),
            };
        }
        return list;
    }

    /// <summary>A mission still to be laid out: the player on a roof over the middle of the district.</summary>
    private static MissionLayout Empty(City1Anchors a, int n)
    {
        var focus = a.Junction(2, 2).Position;
        return Layout(n, a, "CentralTowerRoof", focus, []);
    }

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
