namespace Longshot.Engine.Physics;

public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next fixed step; mass matters.</summary>
    Force,
    /// <summary>An acceleration applied over the next fixed step; mass does not matter.</summary>
    Acceleration,
    /// <summary>An instant change of momentum; mass matters.</summary>
    Impulse,
    /// <summary>An instant change of velocity; mass does not matter.</summary>
    VelocityChange,
}
