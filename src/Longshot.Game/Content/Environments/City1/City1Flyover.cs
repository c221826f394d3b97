using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>
/// A slow flight round the district: the camera circles high over the blocks, drifting in and out and
/// up and down, always looking across the centre towards the far side, where the sight lines run.
/// </summary>
public sealed class City1Flyover : Behaviour
{
    // Set by the scene builder.
    public Vector3 center;
    public float radius = 150f;
    public float height = 62f;
    public float degreesPerSecond = 2f;
    /// <summary>Where on the circle the flight starts (degrees from north, clockwise from above).</summary>
    public float startDegrees = 150f;

    private float seconds;

    protected override void Start() => Place();

    protected override void LateUpdate()
    {
        seconds += Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        var a = (startDegrees + seconds * degreesPerSecond) * MathUtil.Deg2Rad;
        var r = radius * (1f + 0.12f * MathF.Sin(seconds * 0.05f));
        var h = height + 10f * MathF.Sin(seconds * 0.07f);
        var dir = new Vector3(MathF.Sin(a), 0f, -MathF.Cos(a));
        Transform.Position = center + dir * r + new Vector3(0f, h, 0f);
        // look past the centre, a little ahead of the turn
        var ahead = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 25f;
        Transform.LookAt(center - dir * 40f + ahead + new Vector3(0f, 12f, 0f));
    }
}
