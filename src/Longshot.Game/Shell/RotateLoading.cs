using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Shell;

/// <summary>Spins its object: -10 degrees about its own z axis every frame.</summary>
public sealed class RotateLoading : Behaviour
{
    protected override void Update() => Transform.Rotate(new Vector3(0f, 0f, -10f));
}
