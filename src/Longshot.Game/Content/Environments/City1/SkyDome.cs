using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Game.Content.Environments.City1;

/// <summary>Keeps the sky dome centred on the camera, so it never comes nearer or clips at the far plane.</summary>
public sealed class SkyDome : Behaviour
{
    // Set by the scene builder.
    public Transform? follow;

    protected override void LateUpdate()
    {
        if (follow is null) return;
        Transform.Position = follow.Position - new Vector3(0f, 8f, 0f);
    }
}
