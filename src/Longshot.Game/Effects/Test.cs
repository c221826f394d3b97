using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Effects;

/// <summary>A development aid: turns its object by the "cam" touch controller (pitch from "Vertical", yaw from "Horizontal", no roll).</summary>
public sealed class Test : Behaviour
{
    public const string Controller = "cam";

    protected override void Update()
    {
        var vertical = Input.GetAxis(Controller, "Vertical");
        var horizontal = Input.GetAxis(Controller, "Horizontal");
        var e = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(e.X - vertical, e.Y + horizontal, 0f);
    }
}
