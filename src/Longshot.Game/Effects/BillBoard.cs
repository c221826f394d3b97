using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Effects;

/// <summary>Keeps its object turned the way the main camera looks.</summary>
public sealed class BillBoard : Behaviour
{
    private Transform? mainCamera;

    protected override void Update()
    {
        var cam = MainCamera();
        if (cam is null) return;
        Transform.Rotation = cam.Rotation;
    }

    // The camera tagged "MainCamera"; looked up again only when the one held is gone.
    private Transform? MainCamera()
    {
        if (mainCamera is { GameObject: { IsDestroyed: false, ActiveInHierarchy: true } }) return mainCamera;
        var go = FindWithTag("MainCamera");
        mainCamera = go?.Get<Camera>() is not null ? go.Transform : null;
        return mainCamera;
    }
}
