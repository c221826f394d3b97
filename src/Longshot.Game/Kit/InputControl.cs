using Longshot.Engine.Core;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Game.Kit;

/// <summary>
/// The kit's input layer: the buttons the rifle and the walker read. Fire is held while the on-screen
/// shoot flag is up (or the desktop holds it), zoom while the scope is raised by the controls; reload,
/// fire mode and the stance keys come from the desktop. It also answers the tutorial's zoom and fire steps.
/// It runs after the desktop controls and before the rifle.
/// </summary>
public sealed class InputControl : Behaviour
{
    // What the desktop asks for this frame (rewritten every frame by the rig's mouse and keys).
    public bool deviceFire, deviceReload, deviceFireMode, deviceSprint, deviceCrouch, deviceProne;
    public float deviceX, deviceY;

    // What the kit reads.
    public bool fireHold, firePress, zoomHold, zoomPress, reloadPress, fireModePress, meleePress, grenadeHold, flashlightPress;
    public bool sprintHold, crouchPress, pronePress;
    public float moveX, moveY;
    /// <summary>Stick dead zone; the keys have none.</summary>
    public float deadzone;

    protected override void Update()
    {
        var fire = SniperControls.shoot || deviceFire;
        firePress = fire && !fireHold;
        fireHold = fire;
        var zoom = SniperControls.zooming;
        zoomPress = zoom && !zoomHold;
        zoomHold = zoom;
        reloadPress = deviceReload;
        fireModePress = deviceFireMode;
        sprintHold = deviceSprint;
        crouchPress = deviceCrouch;
        pronePress = deviceProne;
        moveX = deviceX;
        moveY = deviceY;

        if (TutorialController.getAim && zoomHold) TutorialController.aimDetected = true;
        if (TutorialController.getFire && fireHold) TutorialController.fireDetected = true;
    }

    /// <summary>Everything released: the pause, the kill cam or the end of play.</summary>
    public void ReleaseDevice()
    {
        deviceFire = deviceReload = deviceFireMode = deviceSprint = deviceCrouch = deviceProne = false;
        deviceX = deviceY = 0f;
    }
}
