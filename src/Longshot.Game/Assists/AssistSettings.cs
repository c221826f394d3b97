using Longshot.Engine.Store;

namespace Longshot.Game.Assists;

/// <summary>
/// The display and accessibility settings kept in the store. Each reads back as its default when the
/// stored value is not one of its own (a damaged or hand-edited key), so the game always starts sound.
/// </summary>
public static class AssistSettings
{
    public static readonly int[] TextSizes = [100, 125, 150];
    public const int DefaultTextSize = 100;

    public static int TextSize(PrefStore store)
    {
        var v = store.Get(ProgressKeys.TextSize);
        return Array.IndexOf(TextSizes, v) >= 0 ? v : DefaultTextSize;
    }

    public static float TextScale(PrefStore store) => TextSize(store) / 100f;

    public static MarkerMode Markers(PrefStore store) => store.Get(ProgressKeys.Markers) == 1 ? MarkerMode.Shapes : MarkerMode.Standard;

    public static bool Captions(PrefStore store) => store.Get(ProgressKeys.Captions) == 1;

    public static bool Fullscreen(PrefStore store) => store.Get(ProgressKeys.Fullscreen) == 1;

    public static bool ScopeSway(PrefStore store) => !(store.TypeOf(ProgressKeys.ScopeSway) == PrefType.Int && store.Get(ProgressKeys.ScopeSway) == 0);

    /// <summary>The next text size after <paramref name="current"/>, round to the first.</summary>
    public static int NextTextSize(int current)
    {
        var i = Array.IndexOf(TextSizes, current);
        return TextSizes[(i + 1) % TextSizes.Length];
    }
}
