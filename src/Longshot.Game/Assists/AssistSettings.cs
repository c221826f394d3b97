using Longshot.Engine.Store;

namespace Longshot.Game.Assists;

public enum MarkerMode { Standard = 0, Shapes = 1 }

/// <summary>
/// The display and accessibility settings kept in the store. Each reads back as its default when the
/// stored value is not one of its own (a damaged or hand-edited key), so the game always starts sound.
/// </summary>
public static class AssistSettings
{
    /// <summary>Text size in percent: 100, 125 or 150.</summary>
    public const string TextSizeKey = "textsize";
    /// <summary>0 the standard markers, 1 shapes with outlines that do not rely on colour.</summary>
    public const string MarkersKey = "markers";
    /// <summary>1 shows captions for the sounds that carry meaning.</summary>
    public const string CaptionsKey = "captions";
    /// <summary>1 starts the window full screen.</summary>
    public const string FullscreenKey = "fullscreen";
    /// <summary>0 turns the scope's sway off; unset or any other value leaves it on.</summary>
    public const string ScopeSwayKey = "scopesway";

    public static readonly int[] TextSizes = [100, 125, 150];
    public const int DefaultTextSize = 100;

    public static int TextSize(PrefStore store)
    {
        var v = store.GetInt(TextSizeKey);
        return Array.IndexOf(TextSizes, v) >= 0 ? v : DefaultTextSize;
    }

    public static float TextScale(PrefStore store) => TextSize(store) / 100f;

    public static MarkerMode Markers(PrefStore store) => store.GetInt(MarkersKey) == 1 ? MarkerMode.Shapes : MarkerMode.Standard;

    public static bool Captions(PrefStore store) => store.GetInt(CaptionsKey) == 1;

    public static bool Fullscreen(PrefStore store) => store.GetInt(FullscreenKey) == 1;

    public static bool ScopeSway(PrefStore store) => !(store.TypeOf(ScopeSwayKey) == PrefType.Int && store.GetInt(ScopeSwayKey) == 0);

    /// <summary>The next text size after <paramref name="current"/>, round to the first.</summary>
    public static int NextTextSize(int current)
    {
        var i = Array.IndexOf(TextSizes, current);
        return TextSizes[(i + 1) % TextSizes.Length];
    }
}
