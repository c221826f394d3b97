namespace Longshot.Game.Shot;

/// <summary>Targets a mission starts with, the same in both cities; a mission not listed starts at 0.</summary>
public static class TargetCounts
{
    private static readonly int[] Three = [3, 6, 8, 10, 13, 23, 28, 29];
    private static readonly int[] Two = [7, 12, 14, 15, 18, 19, 21, 22, 25, 26, 27];
    private const int FiveTargetMission = 30;

    public static int For(int mission)
    {
        if (Array.IndexOf(Three, mission) >= 0) return 3;
        if (Array.IndexOf(Two, mission) >= 0) return 2;
        return mission == FiveTargetMission ? 5 : 0;
    }
}
