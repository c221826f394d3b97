using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Effects;

/// <summary>
/// A template object that behaviours copy (an effect, a ragdoll, a bullet): copying runs its builder,
/// so every copy is a fresh object tree built the same way.
/// </summary>
public sealed class Template
{
    private readonly Func<Scene, Transform?, GameObject> build;

    /// <param name="build">Creates the object tree in the scene, under the parent when one is given, at the origin.</param>
    public Template(string name, Func<Scene, Transform?, GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        this.build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Name { get; }

    /// <summary>A copy in the runtime's active scene at a world position and rotation.</summary>
    public GameObject Copy(Runtime runtime, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var scene = runtime.ActiveScene ?? runtime.PersistentScene;
        return Copy(scene, position, rotation);
    }

    /// <summary>A copy in a scene (also while it is being built), placed in world space.</summary>
    public GameObject Copy(Scene scene, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var go = build(scene, parent);
        go.Transform.SetPositionAndRotation(position, rotation);
        return go;
    }

    public override string ToString() => $"Template({Name})";
}
