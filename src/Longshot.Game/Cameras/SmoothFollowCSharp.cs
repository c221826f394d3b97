using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Cameras;

/// <summary>A follow camera: trails its target at a distance and height, easing its yaw and height, looking at it.</summary>
public sealed class SmoothFollowCSharp : Behaviour
{
    public const string FootballCameraName = "FootballCamera";
    public const string BallTag = "ball";
    public const string PlayerTag = "Player";

    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;

    // after the updates, so it follows where the target ended up this frame
    protected override void LateUpdate()
    {
        var followed = Target();
        if (followed is null) return;
        var dt = Time.DeltaTime;
        var wantedYaw = followed.EulerAngles.Y;
        var wantedHeight = followed.Position.Y + height;
        var yaw = MathUtil.LerpAngle(Transform.EulerAngles.Y, wantedYaw, rotationDamping * dt);
        var y = MathUtil.Lerp(Transform.Position.Y, wantedHeight, heightDamping * dt);
        var back = Vector3.Transform(-Vector3.UnitZ, MathUtil.FromEulerDegrees(new Vector3(0f, yaw, 0f))) * distance;
        var at = followed.Position - back;
        Transform.Position = new Vector3(at.X, y, at.Z);
        Transform.LookAt(followed.Position);
    }

    private Transform? Target()
    {
        if (target is { GameObject.IsDestroyed: false }) return target;
        if (Name == FootballCameraName) return FindWithTag(BallTag)?.Transform;
        return General.allowGameStart ? FindWithTag(PlayerTag)?.Transform : null;
    }
}
