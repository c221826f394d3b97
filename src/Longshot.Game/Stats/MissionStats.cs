using Longshot.Engine.Core;

namespace Longshot.Game.Stats;

/// <summary>
/// The shots of the mission being played, as the rigs report them: a shot fired, then whether it hit a
/// target and whether in the head. Either rig calls these; the mission's stats keeper reads and stores them.
/// </summary>
public static class MissionStats
{
    [ProcessWide] private static int shots;
    [ProcessWide] private static int hits;
    [ProcessWide] private static int heads;

    public static int Shots => shots;
    public static int Hits => hits;
    public static int HeadShots => heads;

    /// <summary>A shot left the rifle; its outcome follows through <see cref="Hit"/> when it strikes a target.</summary>
    public static void Fired() => shots++;

    /// <summary>A fired shot struck a target (a head or a body); a hit never outnumbers the shots.</summary>
    public static void Hit(bool head)
    {
        if (hits >= shots) return;
        hits++;
        if (head) heads++;
    }

    /// <summary>One shot whose outcome is known at once: fired, and a hit or a miss.</summary>
    public static void Shot(bool hit, bool head)
    {
        Fired();
        if (hit) Hit(head);
    }

    /// <summary>A new mission starts counting from nothing.</summary>
    public static void Reset() => shots = hits = heads = 0;
}
