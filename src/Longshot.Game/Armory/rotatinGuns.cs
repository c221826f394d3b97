using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Armory;

/// <summary>Turns its object half a degree about z every physics step.</summary>
public sealed class rotatinGuns : Behaviour
{
    protected override void FixedUpdate() => Transform.Rotate(new Vector3(0f, 0f, 0.5f));
}
