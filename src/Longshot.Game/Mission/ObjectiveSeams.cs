using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Mission;

/// <summary>
/// The few places where the objective rules and set pieces reach into parts that are being written
/// beside them. Each member says what it stands for; wiring one is a one-line change here.
/// </summary>
public static class ObjectiveSeams
{
    /// <summary>The character's <c>dead</c> flag; a missing character is not dead.</summary>
    public static bool IsDead(CharacterGenericHandler? c) => c is { dead: true };

    /// <summary>Sets the character's <c>dead</c> flag, as every killer does.</summary>
    public static void MarkDead(CharacterGenericHandler? c)
    {
        if (c is not null) c.dead = true;
    }

    /// <summary>
    /// A template object that a rule copies (the bomb's explosion, the helicopter's blast, a pedestrian's
    /// ragdoll). Stands for the effects' template type (Effects.Template, same name, constructor and
    /// <c>Copy</c>); after merging, the fields switch to that type and this class goes.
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
            var go = build(runtime.ActiveScene ?? runtime.PersistentScene, null);
            go.Transform.SetPositionAndRotation(position, rotation);
            return go;
        }

        public override string ToString() => $"Template({Name})";
    }
}
