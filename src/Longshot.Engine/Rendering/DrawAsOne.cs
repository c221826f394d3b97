using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>
/// The mesh renderers under this object that share one material are drawn as a single mesh, posed
/// afresh each frame: a jointed figure (a person's eleven limbs) then costs one draw instead of one per
/// part. Parts with another material are drawn on their own as usual.
/// </summary>
public sealed class DrawAsOne : Component
{
    /// <summary>The material the merged parts share; null takes the first part's.</summary>
    public Material? material;

    protected internal override void OnEnable() => RenderRegistry.Enabled(this);
    protected internal override void OnDisable() => RenderRegistry.Disabled(this);

    /// <summary>
    /// The enabled mesh renderers on active objects under this one (itself included) that have the shared
    /// material, in a stable order, into lists the caller reuses. Returns the shared material, or null when
    /// there is no part.
    /// </summary>
    public Material? CollectParts(List<MeshRenderer> parts, List<Transform> stack)
    {
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(stack);
        parts.Clear();
        stack.Clear();
        var shared = material;
        stack.Add(Transform);
        while (stack.Count > 0)
        {
            var t = stack[^1];
            stack.RemoveAt(stack.Count - 1);
            var go = t.GameObject;
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            var comps = go.Components;
            for (var k = 0; k < comps.Count; k++)
            {
                if (comps[k] is not MeshRenderer r || !r.Enabled || r.IsDestroyed) continue;
                shared ??= r.Material;
                if (ReferenceEquals(r.Material, shared)) parts.Add(r);
            }
            var children = t.Children;
            // pushed in reverse so the walk visits children in their order
            for (var c = children.Count - 1; c >= 0; c--) stack.Add(children[c]);
        }
        return parts.Count > 0 ? shared : null;
    }
}
