using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Shell;

/// <summary>Spins the settings icon: 1 degree about its own z axis every fixed step.</summary>
public sealed class SettingsRotate : Behaviour
{
    protected override void FixedUpdate() => Transform.Rotate(new Vector3(0f, 0f, 1f));
}
