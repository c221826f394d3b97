using System.Numerics;

namespace Longshot.Game.MissionRules;

/// <summary>The numbers of the ragdoll and blood-pool behaviours.</summary>
public static class RagdollRules
{
    /// <summary>A released ragdoll lies loose this long, then freezes where it lies.</summary>
    public const float FreezeAfterSeconds = 2f;
    /// <summary><see cref="Ragdoll"/>: the pool appears this long after the ragdoll's first frame...</summary>
    public const float RagdollBloodDelaySeconds = 1.5f;
    /// <summary>...this far below the blood point.</summary>
    public const float RagdollBloodDrop = 0.2f;
    /// <summary><see cref="RagdollHandler"/>: the pool appears this long after the handler's first frame...</summary>
    public const float HandlerBloodDelaySeconds = 3f;
    /// <summary>...laid flat.</summary>
    public static readonly Vector3 BloodPoolAngles = new(90f, 0f, 0f);
    /// <summary><see cref="CharacterRotating"/>: how fast the object turns toward the touch.</summary>
    public const float DefaultRotationSpeed = 8f;
}
