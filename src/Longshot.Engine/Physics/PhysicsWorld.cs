using Longshot.Engine.Core;

namespace Longshot.Engine.Physics;

/// <summary>The scene's colliders and bodies: casts, triggers, contacts.</summary>
public sealed class PhysicsWorld : IRuntimeModule
{
    private readonly Runtime runtime;
    internal PhysicsWorld(Runtime runtime) => this.runtime = runtime;
    public Runtime Runtime => runtime;
}

public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}

public sealed class Collision
{
    public Collider Collider { get; init; } = null!;
    public GameObject GameObject => Collider.GameObject;
}
