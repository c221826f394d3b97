using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Content.Scenes.Rig;

namespace Longshot.Tests.Shot;

/// <summary>The rifle and arms are drawn whole at every angle, never cut by the world they reach into.</summary>
[Collection("Runtime")]
public sealed class RigModelViewTests
{
    [Fact]
    public void After_a_far_turn_the_model_is_drawn_by_its_own_camera_over_the_world_and_not_through_the_scope()
    {
        using var w = ShotWorld.Start(mission: 5);
        // 800 pixels across and a little down: the turn that put a parapet through the rifle
        w.Host.Input.AddPointerDelta(new Vector2(800f, 300f));
        w.Host.RunFrames(2);
        Assert.NotEqual(Quaternion.Identity, w.Player.Transform.Rotation);

        var view = w.Camera.Transform.Find(RigModelView.ObjectName)?.GameObject.Get<Camera>();
        Assert.NotNull(view);
        const int model = 1 << RigModel.Layer;
        // the world pass leaves the model out; the model's pass clears only the depth, after it
        Assert.Equal(0, w.Camera.CullingMask & model);
        Assert.True(view.IsActiveAndEnabled);
        Assert.Equal(model, view.CullingMask);
        Assert.Equal(CameraClear.DepthOnly, view.Clear);
        Assert.True(view.Depth > w.Camera.Depth);
        Assert.True(Vector3.Distance(w.Camera.Transform.Position, view.Transform.Position) < 1e-4f);
        Assert.True(Quaternion.Dot(w.Camera.Transform.Rotation, view.Transform.Rotation) > 0.99999f);
        // every part of the model lies inside the model camera's depth range
        foreach (var part in w.Rig.Model.Root.GetAllInChildren<MeshRenderer>())
        {
            var d = Vector3.Distance(part.WorldBounds.Center, view.Transform.Position);
            Assert.InRange(d, view.NearClip, view.FarClip);
        }

        w.Controls.zoomSlide!.Value = 10f;
        w.Host.RunSeconds(0.8f);
        Assert.True(w.Controls.zoomed);
        Assert.False(view.IsActiveAndEnabled, "through the scope the model is out of sight");
        Assert.Equal(0, w.Camera.CullingMask & model);
    }
}
