using Longshot.Engine.Core;
using Longshot.Engine.Store;

namespace Longshot.Game.Controls;

/// <summary>
/// The look settings of both rigs kept in the store: the mouse sensitivity, a separate one while zoomed (the
/// normal one until set), inverted vertical look, and the slider rig's drag-to-look mode. A stored value that
/// cannot be one of these reads as the default.
/// </summary>
public static class ControlSettings
{
    /// <summary>The sensitivity the first run stores, for a store that has none.</summary>
    public const float DefaultSensitivity = 5f;
    public const float SensitivityMin = 0.5f, SensitivityMax = 5f;

    /// <summary>Raised by every change of a binding or a look setting, so a rig in play picks it up at its next frame.</summary>
    [ProcessWide] public static int version;

    public static float Sensitivity(PrefStore store) => Usable(store.Get(ProgressKeys.Sensitivity)) ?? DefaultSensitivity;

    public static float ZoomSensitivity(PrefStore store) => Usable(store.Get(ProgressKeys.ZoomSensitivity)) ?? Sensitivity(store);

    public static bool InvertLook(PrefStore store) => store.Get(ProgressKeys.InvertLook) == 1;

    public static bool DragMode(PrefStore store) => store.Get(ProgressKeys.MouseDrag) == 1;

    public static void SetSensitivity(PrefStore store, float value) => Set(store, ProgressKeys.Sensitivity, value);

    public static void SetZoomSensitivity(PrefStore store, float value) => Set(store, ProgressKeys.ZoomSensitivity, value);

    public static void SetInvertLook(PrefStore store, bool on)
    {
        store.Set(ProgressKeys.InvertLook, on ? 1 : 0);
        version++;
    }

    public static void SetDragMode(PrefStore store, bool drag)
    {
        store.Set(ProgressKeys.MouseDrag, drag ? 1 : 0);
        version++;
    }

    /// <summary>Vertical look, up positive, from a pointer's downward travel.</summary>
    public static float Vertical(float pointerDown, bool invert) => invert ? pointerDown : -pointerDown;

    private static void Set(PrefStore store, FloatKey key, float value)
    {
        if (!float.IsFinite(value) || value <= 0f) return;
        store.Set(key, value);
        version++;
    }

    private static float? Usable(float v) => float.IsFinite(v) && v > 0f ? v : null;
}
