using System.Numerics;
using System.Runtime.CompilerServices;
using Longshot.Engine.Core;

namespace Longshot.Game.MissionRules;

/// <summary>
/// The on-screen marker that points at a character while it is enabled. It holds what the overlay
/// needs to draw it: the point to mark, its colour and whether it shows at all.
/// </summary>
public sealed class TargetMarkerHud : Component
{
    // the overlay walks the enabled markers of a runtime each frame without searching the scene
    private static readonly ConditionalWeakTable<Runtime, List<TargetMarkerHud>> Registry = new();

    /// <summary>The enabled markers of a runtime, for the overlay that draws them.</summary>
    public static IReadOnlyList<TargetMarkerHud> All(Runtime runtime) => Registry.GetOrCreateValue(runtime);

    /// <summary>What is marked; null marks the object the marker is on.</summary>
    public Transform? target;
    /// <summary>What the marker says of its character; the shapes marker look draws each differently.</summary>
    public Assists.MarkerKind kind = Assists.MarkerKind.Target;
    /// <summary>The arrow's colour.</summary>
    public Color colour = Color.FromHex("#D9413B");
    /// <summary>From the target's origin (its feet) to where the arrow points: above the head.</summary>
    public Vector3 offset = new(0f, 2.1f, 0f);

    /// <summary>The marked transform, or null once it is gone.</summary>
    public Transform? Target
    {
        get
        {
            var t = target ?? (GameObject is null ? null : Transform);
            return t is null || t.GameObject.IsDestroyed ? null : t;
        }
    }

    /// <summary>The marker is drawn: enabled, on a live object, with something to point at that is in the scene.</summary>
    public bool Visible => IsActiveAndEnabled && Target is { } t && t.GameObject.ActiveInHierarchy;

    /// <summary>The world point the arrow points at.</summary>
    public Vector3 WorldPoint => (Target?.Position ?? Vector3.Zero) + offset;

    protected override void OnEnable()
    {
        var list = Registry.GetOrCreateValue(Runtime);
        if (!list.Contains(this)) list.Add(this);
    }

    protected override void OnDisable() => Registry.GetOrCreateValue(Runtime).Remove(this);
    protected override void OnDestroy() => Registry.GetOrCreateValue(Runtime).Remove(this);
}
