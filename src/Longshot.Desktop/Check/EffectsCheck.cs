using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Prefabs;
using Color = Longshot.Engine.Core.Color;

namespace Longshot.Desktop.Check;

/// <summary>
/// The effects and set-piece prefabs on show for the renderer check: a hovering helicopter, one that is
/// shot down again and again, the parachute, the boss car circling, the bomb, blood, explosions, smoke,
/// muzzle flashes and bullet trails, repeated so that any frame shows them.
/// </summary>
public static class EffectsCheck
{
    /// <summary>Places everything around <paramref name="origin"/>, seen from the render check's camera (12 m in front of it, 4 m up).</summary>
    public static void Place(Scene scene, Vector3 origin)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // a floor for falling things to strike (the check's ground plane has no collider)
        var floor = scene.CreateObject("EffectsFloor");
        floor.Transform.Position = origin + new Vector3(0f, -0.5f, 0f);
        floor.Add<BoxCollider>(c => c.Size = new Vector3(80f, 1f, 80f));

        var hover = HelicopterPrefab.Helicopter.Copy(scene, origin + new Vector3(-1f, 4.5f, -22f), MathUtil.FromEulerDegrees(new Vector3(0f, 65f, 0f)));
        hover.Name = "HoverHelicopter";

        var parachute = ParachutePrefab.Parachute.Copy(scene, origin + new Vector3(11.5f, 1f, -10f), Quaternion.Identity);
        var slot = parachute.Transform.FindDeep(ParachutePrefab.PersonSlot)!;
        // a stand-in of a person's size, until the humanoid hangs here
        var person = scene.CreateObject("StandIn", slot);
        person.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        person.Transform.LocalScale = new Vector3(0.45f, 0.9f, 0.35f);
        MeshRenderer.On(person, Mesh.Capsule, new Material(Color.FromHex("#2F3B2A")));

        var car = BossCarPrefab.BossCar.Copy(scene, origin + new Vector3(10.3f, 0f, -2f), Quaternion.Identity);
        BombPrefab.Bomb.Copy(scene, origin + new Vector3(-0.3f, 0f, 4.6f), MathUtil.FromEulerDegrees(new Vector3(0f, -25f, 0f)));
        EffectsBlood.Pool.Copy(scene, origin + new Vector3(5.3f, 0f, 3.8f), EffectsBlood.Flat);

        var director = scene.CreateObject("EffectsDirector");
        director.Add<EffectsCheckDirector>(d =>
        {
            d.origin = origin;
            d.car = car.Transform;
        });
    }
}
