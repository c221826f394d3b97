/*
 * Keeps an object's place in the hierarchy and turns its local position, rotation and scale into
 * world values on demand. Local setters store the value and call MarkDirty, which flags the
 * subtree; the next world read goes through Refresh, which brings the ancestors up to date first
 * and caches the result. World setters convert through the parent and end in the local ones. The
 * flag relies on one invariant: the descendants of a dirty transform are dirty too. SetParent also
 * keeps the scene's root list and the active state in step with the new parent.
 */
using System.Numerics;

namespace Longshot.Engine.Core;

/// <summary>
/// Position, rotation and scale relative to a parent. Right-handed, Y up, forward is -Z
/// (the same as the renderer's cameras), right is +X. Angles in degrees.
/// </summary>
public sealed class Transform
{
    private Transform? parent;
    internal readonly List<Transform> ChildList = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private bool dirty = true;

    internal Transform(GameObject go) => GameObject = go;

    public GameObject GameObject { get; }
    public Transform? Parent => parent;
    public int ChildCount => ChildList.Count;
    public Transform GetChild(int index) => ChildList[index];
    public IReadOnlyList<Transform> Children => ChildList;
    public Transform Root { get { var t = this; while (t.parent is not null) t = t.parent; return t; } }

    /// <summary>Bumped whenever the world matrix of this transform may have changed.</summary>
    public int Version { get; private set; }

    /// <summary>Bumped on any transform change anywhere, so physics can skip its scan when nothing moved.</summary>
    internal static int ChangeStamp;

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }
    /// <summary>
    /// Normalizing keeps rounding from repeated turns from building up; the value must not be the
    /// zero quaternion, which has no direction to keep.
    /// </summary>
    public Quaternion LocalRotation { get => localRotation; set { localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEulerDegrees(localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Matrix4x4 LocalToWorld { get { Refresh(); return world; } }
    /// <summary>
    /// Inverted again on each read, not cached. It needs a non-zero scale on each axis all the way
    /// up, as a flattened matrix has no inverse.
    /// </summary>
    public Matrix4x4 WorldToLocal { get { Matrix4x4.Invert(LocalToWorld, out var inv); return inv; } }

    public Vector3 Position
    {
        get { Refresh(); return world.Translation; }
        set
        {
            if (parent is null) LocalPosition = value;
            else LocalPosition = Vector3.Transform(value, parent.WorldToLocal);
        }
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            // Concatenate applies its first argument first, and world is local followed by parent,
            // so following world with the parent's inverse leaves local.
            if (parent is null) LocalRotation = value;
            else LocalRotation = Quaternion.Concatenate(value, Quaternion.Inverse(parent.Rotation));
        }
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>The product of the scales up the hierarchy (ignores skew).</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 dir) => Vector3.Transform(dir, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 delta, Space space = Space.Self)
    {
        // The delta is turned but not scaled, so a step of 1 covers one world unit even on a
        // scaled object.
        if (space == Space.Self) Position += TransformDirection(delta);
        else Position += delta;
    }

    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var delta = MathUtil.FromEulerDegrees(eulerDegrees);
        // Putting the delta before the current rotation turns about the object's own axes; putting
        // it after, as below, turns about the world's.
        if (space == Space.Self) LocalRotation = Quaternion.Concatenate(delta, localRotation);
        else Rotation = Quaternion.Concatenate(Rotation, delta);
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathUtil.Deg2Rad * degrees);
        // Orbits the position, then turns the object by the same angle. With the point at the
        // origin, axis +Y and 90 degrees, (1, 0, 0) goes to (0, 0, -1). The axis need not be unit
        // length but must not be zero.
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = Quaternion.Concatenate(Rotation, q);
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var d = target - Position;
        // Within a millionth of a unit of the target there is no usable direction, so the rotation
        // stays as it is.
        if (d.LengthSquared() < 1e-12f) return;
        Rotation = MathUtil.LookRotation(Vector3.Normalize(d), up);
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Walking up from the new parent catches both this transform and its descendants; a cycle
        // would make the upward walks endless.
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"cannot parent '{GameObject.Name}' under its own descendant");
        Vector3 pos = default; Quaternion rot = default; Vector3 scale = default;
        // Read while the old parent is still attached, since these values are computed through it.
        if (worldPositionStays) { pos = Position; rot = Rotation; scale = LossyScale; }
        var wasRoot = parent is null;
        parent?.ChildList.Remove(this);
        parent = newParent;
        newParent?.ChildList.Add(this);
        GameObject.Scene.OnReparented(GameObject, wasRoot, newParent);
        // Needed even when the local values stay the same, because the world matrix now depends on
        // another parent.
        MarkDirty();
        if (worldPositionStays)
        {
            Position = pos;
            Rotation = rot;
            var ps = newParent?.LossyScale ?? Vector3.One;
            // A world scale of 6 under a parent scaled by 2 becomes a local scale of 3.
            LocalScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        // A root counts as having an active parent. The change is propagated only if the effective
        // state really differs, so a move between two active parents sends nothing.
        var parentActive = newParent?.GameObject.ActiveInHierarchy ?? true;
        if (GameObject.ActiveInHierarchy != (parentActive && GameObject.ActiveSelf))
            GameObject.Runtime.PropagateActive(GameObject, parentActive && GameObject.ActiveSelf);
    }

    /// <summary>
    /// A divisor near zero returns the scale undivided, which avoids an infinite local scale.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    /// <summary>Finds a descendant by name, or by a slash-separated path of names.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first child with the name and does not back up: if two children are called
            // "a" and only the second holds "b", "a/b" gives null. Inactive objects match too.
            foreach (var c in t.ChildList)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Finds a descendant with this name at any depth.</summary>
    public Transform? FindDeep(string name)
    {
        foreach (var c in ChildList)
        {
            if (c.GameObject.Name == name) return c;
            // Depth first: a match deep under the first child is returned before a direct second
            // child of the same name.
            var f = c.FindDeep(name);
            if (f is not null) return f;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t is not null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    private void MarkDirty()
    {
        ChangeStamp++;
        // Stopping here is valid only because the descendants were flagged when this one became
        // dirty and cannot be refreshed without refreshing it too.
        if (dirty) { Version++; return; }
        dirty = true;
        Version++;
        foreach (var c in ChildList) c.MarkDirty();
    }

    private void Refresh()
    {
        if (!dirty) return;
        // Vectors multiply from the left, so scale applies first, then rotation, then translation.
        // A local position of (1, 0, 0) under an unrotated parent at (10, 0, 0) with scale 2 ends
        // at (12, 0, 0).
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent is null)
        {
            world = local;
            worldRotation = localRotation;
        }
        else
        {
            world = local * parent.LocalToWorld;
            // Built from the rotations alone, not taken from the matrix, so scale does not distort
            // it.
            worldRotation = Quaternion.Normalize(Quaternion.Concatenate(localRotation, parent.Rotation));
        }
        dirty = false;
    }
}
