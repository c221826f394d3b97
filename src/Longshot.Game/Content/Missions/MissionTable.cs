namespace Longshot.Game.Content.Missions;

/// <summary>A city's thirty missions laid out on its anchors, one builder per mission in mission order.</summary>
public static class MissionTable
{
    public const int Count = 30;

    public static IReadOnlyList<MissionLayout> Lay<TAnchors>(TAnchors anchors, IReadOnlyList<Func<TAnchors, MissionLayout>> missions)
    {
        ArgumentNullException.ThrowIfNull(anchors);
        if (missions.Count != Count) throw new ArgumentException($"a city has {Count} missions, not {missions.Count}", nameof(missions));
        var list = new MissionLayout[Count];
        for (var n = 1; n <= Count; n++) list[n - 1] = missions[n - 1](anchors);
        return list;
    }
}
