using Longshot.Engine.Store;
using Longshot.Game.Content;

namespace Longshot.Game.Shell;

/// <summary>
/// Opening a mission straight from the command line, for benchmarks and screenshots: the store is told
/// which city and mission are selected, as the selection screen would, and the city's scene opens first.
/// Locks are not checked: the selection screen is skipped on purpose.
/// </summary>
public static class DirectStart
{
    public const int MissionCount = 30;

    /// <summary>The city a scene plays, or 0 when it is not a mission scene.</summary>
    public static int CityOf(int scene) => scene switch
    {
        SceneTable.City1 => 1,
        SceneTable.City2 => 2,
        _ => 0,
    };

    /// <summary>Why the pair cannot be opened; null when it can.</summary>
    public static string? Problem(int? scene, int mission)
    {
        if (mission is < 1 or > MissionCount) return $"there are missions 1 to {MissionCount}";
        if (scene is { } s && CityOf(s) == 0) return $"scene {s} is not a mission scene (1 is the first city, 3 the second)";
        return null;
    }

    /// <summary>Selects the mission in the store and returns the scene to open first.</summary>
    public static int Apply(PrefStore store, int? scene, int mission)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (Problem(scene, mission) is { } problem) throw new ArgumentException(problem, nameof(mission));
        var first = scene ?? SceneTable.City1;
        var city = CityOf(first);
        store.SetInt("city", city);
        store.SetInt(city == 1 ? "currentmission" : "newcurrentmission", mission);
        return first;
    }
}
