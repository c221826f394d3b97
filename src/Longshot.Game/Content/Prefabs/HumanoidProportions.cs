namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// The humanoid's measurements in metres (about 1.8 m tall, standing on its origin, facing -Z), its bone
/// masses in kilograms and its joint limits in degrees. Widths are multiplied by the look's build.
/// </summary>
public static class HumanoidProportions
{
    // skeleton: where each bone's pivot sits in its parent
    public const float HipHeight = 0.93f;
    public const float SpineAbovePelvis = 0.08f;
    public const float NeckAboveSpine = 0.50f;
    public const float ShoulderAboveSpine = 0.46f;
    public const float ShoulderHalfWidth = 0.22f;
    public const float HipHalfWidth = 0.095f;
    public const float HipBelowPelvis = 0.06f;
    public const float UpperArmLength = 0.29f;
    public const float LowerArmLength = 0.26f;
    public const float UpperLegLength = 0.42f;
    public const float LowerLegLength = 0.42f;

    // head
    public const float SkullHeight = 0.17f;          // centre of the skull above the neck pivot
    public const float SkullRadiusX = 0.10f, SkullRadiusY = 0.125f, SkullRadiusZ = 0.115f;
    public const float HeadColliderRadius = 0.12f;

    // trunk
    public const float WaistWidth = 0.30f, ChestWidth = 0.33f, ShoulderWidth = 0.40f;
    public const float WaistDepth = 0.19f, ChestDepth = 0.21f;
    public const float PelvisWidth = 0.31f, PelvisDepth = 0.20f, PelvisHalfHeight = 0.10f;
    public const float BodyColliderWidth = 0.32f, BodyColliderDepth = 0.22f;

    // limbs: radius at the top and at the bottom
    public const float UpperArmTop = 0.056f, UpperArmBottom = 0.045f;
    public const float LowerArmTop = 0.045f, LowerArmBottom = 0.035f;
    public const float UpperLegTop = 0.092f, UpperLegBottom = 0.066f;
    public const float LowerLegTop = 0.063f, LowerLegBottom = 0.047f;

    // masses (about 60 kg in all)
    public const float PelvisMass = 10f, SpineMass = 14f, HeadMass = 5f;
    public const float UpperArmMass = 2.5f, LowerArmMass = 1.8f, UpperLegMass = 7f, LowerLegMass = 4.5f;

    // joint limits: swing cone half-angle, twist either way
    public const float SpineSwing = 40f, SpineTwist = 25f;
    public const float NeckSwing = 45f, NeckTwist = 45f;
    public const float ShoulderSwing = 100f, ShoulderTwist = 45f;
    public const float ElbowSwing = 110f, ElbowTwist = 10f;
    public const float HipSwing = 100f, HipTwist = 20f;
    public const float KneeSwing = 115f, KneeTwist = 5f;
}
