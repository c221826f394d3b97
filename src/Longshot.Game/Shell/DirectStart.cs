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

    /// <summary>The scene a mission opens in: the one asked for, else the first city's.</summary>
    public static int SceneFor(int? scene) => scene ?? SceneTable.City1;

    /// <summary>Why the pair cannot be opened; null when it can.</summary>
    public static string? Problem(int? scene, int mission)
    {
        if (mission is < 1 or > MissionCount) return $"there are missions 1 to {MissionCount}";
        if (scene is { } s && CityOf(s) == 0) return $"scene {s} is not a mission scene (1 is the first city, 3 the second)";
        return null;
    }

    /// <summary>
    /// Opening a scene other than the loader skips the boot, so a store that never had its first-run
    /// defaults gets them here (with the city of a mission scene). Returns why the scene cannot open,
    /// or null when it can.
    /// </summary>
    public static string? PrepareScene(PrefStore store, int scene, float volume)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (scene == SceneTable.Loader) return null;
        var city = CityOf(scene);
        if (store.Get(ProgressKeys.FirstTime) != ProgressKeys.FirstTime.FirstRun)
        {
            Loading.WriteFirstRunDefaults(store, volume);
            if (city != 0) store.Set(ProgressKeys.City, city);
            store.Set(ProgressKeys.FirstTime, ProgressKeys.FirstTime.FirstRun);
        }
        if (city == 0) return null;
        var key = MissionInPlay.Key(city)!.Value;
        var mission = store.Get(key);
        if (mission is < 1 or > MissionCount)
            return $"no mission of city {city} is selected in the saved progress (\"{key}\" is {mission}); choose one with --mission N";
        return null;
    }

    /// <summary>Selects the mission in the store and returns the scene to open first.</summary>
    public static int Apply(PrefStore store, int? scene, int mission)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (Problem(scene, mission) is { } problem) throw new ArgumentException(problem, nameof(mission));
        var first = SceneFor(scene);
        var city = CityOf(first);
        store.Set(ProgressKeys.City, city);
        MissionInPlay.Set(store, city, mission);
        return first;
    }
}
