using Longshot.Engine.Core;

namespace Longshot.Game.Kit;

/// <summary>
/// The kit's camera controller on the main camera: the player and the weapon holder the rifle looks up
/// through it. This game is seen only through the player's eyes, so the third-person view stays off.
/// </summary>
public sealed class CameraControl : Behaviour
{
    // Set by the scene builder.
    public GameObject? playerObj;
    public GameObject? weaponObj;

    /// <summary>Always false here: there is no third-person view.</summary>
    public bool thirdPersonActive => false;
    /// <summary>The camera orbit of a third-person view; never rotating here.</summary>
    public bool rotating => false;
    public float zoomDistance => 0f;
}
