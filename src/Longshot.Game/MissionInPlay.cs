using Longshot.Engine.Store;

namespace Longshot.Game;

/// <summary>
/// The mission being played, or selected, in the chapter being played: city 1 keeps its number under
/// <see cref="ProgressKeys.CurrentMission"/>, city 2 under <see cref="ProgressKeys.NewCurrentMission"/>.
/// Any other city has no mission: city-dependent code stays idle then, so the readers say so rather
/// than guess.
/// </summary>
public static class MissionInPlay
{
    /// <summary>The key holding a city's mission number, or null for a city that has none.</summary>
    public static IntKey? Key(int city) => city switch
    {
        1 => ProgressKeys.CurrentMission,
        2 => ProgressKeys.NewCurrentMission,
        _ => null,
    };

    /// <summary>The chapter being played, as stored.</summary>
    public static int City(PrefStore store) => store.Get(ProgressKeys.City);

    /// <summary>The mission number of <paramref name="city"/>, or null for a city that has none.</summary>
    public static int? Of(PrefStore store, int city) => Key(city) is { } key ? store.Get(key) : null;

    /// <summary>The mission number of the chapter being played, 0 for a city that has none.</summary>
    public static int Number(PrefStore store) => Number(store, City(store));

    /// <summary>The mission number of <paramref name="city"/>, 0 for a city that has none.</summary>
    public static int Number(PrefStore store, int city) => Of(store, city) ?? 0;

    /// <summary>Stores the mission number of a city that has missions.</summary>
    public static void Set(PrefStore store, int city, int mission)
    {
        if (Key(city) is { } key) store.Set(key, mission);
    }
}
