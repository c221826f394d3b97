namespace Longshot.Game.Content.Prefabs;

/// <summary>The humanoid's bone names (the clips address them by these) and the names of its hit colliders.</summary>
public static class HumanoidBones
{
    public const string Pelvis = "pelvis";
    public const string Spine = "spine";
    public const string Head = "head";
    public const string UpperArmLeft = "upperArm.L", LowerArmLeft = "lowerArm.L";
    public const string UpperArmRight = "upperArm.R", LowerArmRight = "lowerArm.R";
    public const string UpperLegLeft = "upperLeg.L", LowerLegLeft = "lowerLeg.L";
    public const string UpperLegRight = "upperLeg.R", LowerLegRight = "lowerLeg.R";

    /// <summary>The torso's hit collider, a child of the spine.</summary>
    public const string Body = "body";

    /// <summary>Tags the shooting looks for.</summary>
    public const string HeadTag = "head";
    public const string BodyTag = "body";

    public static readonly IReadOnlyList<string> All =
    [
        Pelvis, Spine, Head,
        UpperArmLeft, LowerArmLeft, UpperArmRight, LowerArmRight,
        UpperLegLeft, LowerLegLeft, UpperLegRight, LowerLegRight,
    ];
}
