using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.MissionRules;

/// <summary>Turns its object about the vertical toward the point under the touch, as seen by a camera looking down on it.</summary>
public sealed class CharacterRotating : Behaviour
{
    public float rotationSpeed = RagdollRules.DefaultRotationSpeed;
    /// <summary>The camera that looks down on the object.</summary>
    public Camera? cam;

    protected override void Update()
    {
        if (cam is null || cam.IsDestroyed) return;
        var here = Transform.Position;
        var depth = cam.Transform.Position.Y - here.Y;
        var point = ScreenToWorld(cam, Input.PointerPosition, depth, Input.ScreenWidth, Input.ScreenHeight);
        var yaw = -MathF.Atan2(here.Z - point.Z, here.X - point.X) * MathUtil.Rad2Deg;
        var target = MathUtil.FromEulerDegrees(new Vector3(0f, yaw, 0f));
        var t = Math.Clamp(rotationSpeed * Time.DeltaTime, 0f, 1f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, t);
    }

    /// <summary>The world point under a screen pixel at a depth along the camera's view axis.</summary>
    internal static Vector3 ScreenToWorld(Camera cam, Vector2 screen, float depth, int width, int height)
    {
        var (origin, dir) = cam.ScreenPointToRay(screen, width, height);
        var eye = cam.Transform.Position;
        var forward = cam.Transform.Forward;
        var along = Vector3.Dot(dir, forward);
        if (MathF.Abs(along) < 1e-6f) return origin;
        var t = (depth - Vector3.Dot(origin - eye, forward)) / along;
        return origin + dir * t;
    }
}
