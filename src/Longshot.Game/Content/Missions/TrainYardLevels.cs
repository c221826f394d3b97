using System.Numerics;
using Longshot.Game.Content.Environments.TrainYard;

namespace Longshot.Game.Content.Missions;

/// <summary>The train yard's levels laid out so far, by number; the browser refuses the others.</summary>
public static partial class TrainYardLevels
{
    public static readonly IReadOnlyList<TrainYardLevelLayout> All = new[]
    {
        Level1(), Level2(), Level3(), Level4(), Level5(), Level6(), Level7(), Level8(), Level9(), Level10(), Level11(), Level12(), Level13(), Level14(), Level15(),
    };

    public static TrainYardLevelLayout? Get(int number) => All.FirstOrDefault(l => l.Number == number);

    public static bool IsLaidOut(int number) => Get(number) is not null;

    /// <summary>The sniper on the control tower's roof, eye over the parapet, looking at <paramref name="lookAt"/>.</summary>
    private static PlayerStart FromTower(Vector3 lookAt)
        => new(TrainYardPlan.SniperSpot + new Vector3(0f, MissionLayoutNumbers.EyeHeight, 0f), lookAt);

    private static Vector3 P(float x, float y, float z) => new(x, y, z);
}
