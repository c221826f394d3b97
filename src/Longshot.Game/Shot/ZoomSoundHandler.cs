using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Shot;

/// <summary>Clicks once in every frame in which the gameplay camera's field of view narrows or widens.</summary>
public sealed class ZoomSoundHandler : Behaviour
{
    // Set by the scene builder.
    /// <summary>Taken from the object tagged "GPCamera"; the one the builder set stays when no such object exists.</summary>
    public Camera? zoomCamera;
    public AudioSource? zoomSound;
    public AudioClip? zoomIn, zoomOut;

    // Run-time state.
    public float currentFov;

    protected override void Start()
    {
        if (FindWithTag(ScopeRules.ZoomCameraTag)?.Get<Camera>() is { } tagged) zoomCamera = tagged;
        if (zoomCamera is not null) currentFov = zoomCamera.FieldOfView;
    }

    protected override void Update()
    {
        if (zoomCamera is null || zoomCamera.IsDestroyed) return;
        var fov = zoomCamera.FieldOfView;
        if (fov < currentFov)
        {
            currentFov = fov;
            zoomSound?.PlayOneShot(zoomIn);
        }
        if (fov > currentFov)
        {
            currentFov = fov;
            zoomSound?.PlayOneShot(zoomOut);
        }
    }
}
