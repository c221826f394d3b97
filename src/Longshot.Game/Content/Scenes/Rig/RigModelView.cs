using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Scenes.Rig;

/// <summary>
/// The rifle and arms are drawn by a camera of their own, over the world with the depth cleared: the
/// model reaches two metres ahead of the eye, and in the world pass a parapet or a wall the player turns
/// to would cut through it and leave pieces floating. It rides on the player camera and draws only the
/// model's layer; through the scope it is off, as the model is out of sight there.
/// </summary>
public sealed class RigModelView : Behaviour
{
    public const string ObjectName = "RigModelCamera";
    public const float NearClip = 0.05f;
    public const float FarClip = 10f;

    // Set by the scene builder.
    public Player_Controller? controls;
    public Camera? view;

    /// <summary>A camera under <paramref name="eye"/> that draws the model's layer after the eye's own pass.</summary>
    public static RigModelView Build(Scene scene, Camera eye, Player_Controller controls)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(eye);
        var go = scene.CreateObject(ObjectName, eye.Transform);
        var camera = go.Add<Camera>();
        camera.Clear = CameraClear.DepthOnly;
        camera.Depth = eye.Depth + 1f;
        camera.CullingMask = 1 << RigModel.Layer;
        camera.FieldOfView = ScopeRules.UnscopedFieldOfView;
        camera.NearClip = NearClip;
        camera.FarClip = FarClip;
        var link = go.Add<RigModelView>();
        link.controls = controls;
        link.view = camera;
        return link;
    }

    protected override void LateUpdate()
    {
        if (view is null || view.IsDestroyed) return;
        var shown = controls is null || controls.IsDestroyed || !controls.zoomed;
        if (view.Enabled != shown) view.Enabled = shown;
    }
}
