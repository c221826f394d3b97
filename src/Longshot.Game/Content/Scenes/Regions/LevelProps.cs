/*
 * Builds a level's shootable props from PropTarget data and returns the CharacterGenericHandler
 * whose dead flag stands for the whole prop. Build picks the builder by kind; barrels and trucks
 * share Explosive, which ties that flag to a BarrelBlast, while a drone hands its handler a
 * Rigidbody instead. Part makes the visible boxes, without colliders, and Place sets moving props
 * at the start of their path. The path needs at least one point.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Navigation;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Missions;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Scenes.Regions;

/// <summary>
/// The train yard's targets that are not men: the red barrel (alone, or on a truck) and the drones. Each
/// carries the character behaviour (of no class, so it plays nothing) and a collider tagged "body", so a
/// shot counts it as it counts a man; a barrel's death is its blast, a drone's a fall.
/// </summary>
public static class LevelProps
{
    public static readonly Color BarrelRed = Color.FromHex("#C8281E");
    public static readonly Color TruckPaint = Color.FromHex("#6E7A58");
    public static readonly Color DroneGrey = Color.FromHex("#2E3136");
    public const float DroneSpeed = 4f, TruckSpeed = 2.2f;

    /// <summary>
    /// Any kind other than Barrel or Truck becomes a drone. A barrel uses only the first point of
    /// its path.
    /// </summary>
    public static CharacterGenericHandler Build(Scene scene, Transform parent, PropTarget prop) => prop.Kind switch
    {
        PropKind.Barrel => Barrel(scene, parent, prop.Name, prop.Path[0]),
        PropKind.Truck => Truck(scene, parent, prop),
        _ => Drone(scene, parent, prop),
    };

    private static CharacterGenericHandler Barrel(Scene scene, Transform parent, string name, Vector3 at)
    {
        var go = scene.CreateObject(name, parent);
        go.Transform.Position = at;
        var handler = Explosive(scene, go, go.Transform, new Vector3(0f, 0.6f, 0f));
        go.Add<TargetMarkerHud>(m => m.offset = new Vector3(0f, 1.8f, 0f));
        return handler;
    }

    /// <summary>A lorry with its load and, lashed at the back, the red barrel that sets it off.</summary>
    private static CharacterGenericHandler Truck(Scene scene, Transform parent, PropTarget prop)
    {
        var go = scene.CreateObject(prop.Name, parent);
        // Placed before its parts are added, so they are laid out in the truck's own space, with
        // the cab towards +Z, the direction of travel.
        Place(go, prop.Path);
        var body = new Material(TruckPaint, "truck");
        Part(scene, go.Transform, "Cab", new Vector3(0f, 1.5f, 2.6f), new Vector3(2.3f, 2.2f, 1.8f), body);
        Part(scene, go.Transform, "Load", new Vector3(0f, 1.7f, -1.1f), new Vector3(2.4f, 2.2f, 5f), new Material(Color.FromHex("#8A7A5A"), "load"));
        Part(scene, go.Transform, "Chassis", new Vector3(0f, 0.6f, 0f), new Vector3(2.2f, 0.4f, 7.4f), new Material(Color.FromHex("#202224"), "chassis"));
        foreach (var z in new[] { 2.4f, -1.2f, -2.6f })
            foreach (var x in new[] { -1.05f, 1.05f })
                Part(scene, go.Transform, "Wheel", new Vector3(x, 0.45f, z), new Vector3(0.3f, 0.9f, 0.9f), new Material(Color.FromHex("#151515"), "tyre"));
        // This collider is on the untagged truck root; only the keg carries the "body" tag. It
        // ends at z -3.7, while the keg spans -4.3 to -3.5, so most of the keg sticks out behind
        // it.
        var solid = go.Add<BoxCollider>(c => { c.Size = new Vector3(2.4f, 2.6f, 7.4f); c.Center = new Vector3(0f, 1.5f, 0f); });
        _ = solid;
        go.Add<PathMover>(m => { m.points.AddRange(prop.Path); m.speed = TruckSpeed; m.Enabled = true; });
        var barrel = scene.CreateObject("RedBarrel", go.Transform);
        // The chassis top is at 0.6 + 0.2 = 0.8, so the keg stands level with it.
        barrel.Transform.LocalPosition = new Vector3(0f, 0.8f, -3.9f);
        // The truck root owns the handler and the blast, but the blast is centred on the keg and
        // hides only the keg.
        var handler = Explosive(scene, go, barrel.Transform, new Vector3(0f, 0.6f, 0f));
        go.Add<TargetMarkerHud>(m => { m.target = barrel.Transform; m.offset = new Vector3(0f, 1.8f, 0f); });
        return handler;
    }

    /// <summary>A quadcopter going round its beat; shot, it drops.</summary>
    private static CharacterGenericHandler Drone(Scene scene, Transform parent, PropTarget prop)
    {
        var go = scene.CreateObject(prop.Name, parent);
        Place(go, prop.Path);
        var grey = new Material(DroneGrey, "drone");
        Part(scene, go.Transform, "Body", Vector3.Zero, new Vector3(0.5f, 0.22f, 0.5f), grey);
        foreach (var (x, z) in new[] { (-0.45f, -0.45f), (0.45f, -0.45f), (-0.45f, 0.45f), (0.45f, 0.45f) })
        {
            // Each arm is centred halfway to its rotor and turned along that diagonal: for (0.45,
            // 0.45) the product is positive and the yaw is +45 degrees, for (-0.45, 0.45) it is
            // -45.
            Part(scene, go.Transform, "Arm", new Vector3(x / 2f, 0f, z / 2f), new Vector3(0.08f, 0.06f, 0.62f), grey, 45f * (x * z > 0 ? 1f : -1f));
            var rotor = Part(scene, go.Transform, "Rotor", new Vector3(x, 0.12f, z), new Vector3(0.42f, 0.02f, 0.42f), new Material(Color.FromHex("#9AA0A8").WithAlpha(0.7f), "rotor") { Blend = BlendMode.Transparent });
            _ = rotor;
        }
        Part(scene, go.Transform, "Eye", new Vector3(0f, -0.12f, 0.2f), new Vector3(0.12f, 0.12f, 0.12f), new Material(Color.FromHex("#E03030"), "eye") { Emission = Color.FromHex("#E03030") });
        go.Add<BoxCollider>(c => c.Size = new Vector3(1.2f, 0.4f, 1.2f));
        go.Tag = "body";
        // Kinematic, so PathMover and not gravity decides where the drone is while it flies; the
        // handler gets this body in its bodies list.
        var fall = go.Add<Rigidbody>(b => { b.IsKinematic = true; b.Mass = 3f; });
        go.Add<PathMover>(m => { m.points.AddRange(prop.Path); m.loop = true; m.speed = DroneSpeed; m.Enabled = true; });
        var handler = go.Add<CharacterGenericHandler>(h => { h.bodies = [fall]; h.thisArrowManager = go.Add<TargetMarkerHud>(m => m.offset = new Vector3(0f, 0.9f, 0f)); });
        return handler;
    }

    /// <summary>The red barrel: shot, it blows up, taking everyone close with it.</summary>
    private static CharacterGenericHandler Explosive(Scene scene, GameObject owner, Transform barrel, Vector3 centre)
    {
        var keg = scene.CreateObject("Keg", barrel);
        // With a height of 1.2 and its centre at 0.6, the keg's collider rests exactly on the
        // barrel's origin.
        keg.Transform.LocalPosition = centre;
        keg.Transform.LocalScale = new Vector3(0.8f, 1.2f, 0.8f);
        MeshRenderer.On(keg, Mesh.Cylinder, new Material(BarrelRed, "barrel"));
        // The unit box takes the keg's scale, giving a collider of 0.8 by 1.2 by 0.8.
        keg.Add<BoxCollider>(c => c.Size = Vector3.One);
        keg.Tag = "body";
        var handler = owner.Add<CharacterGenericHandler>();
        // The handler must exist first, because the blast watches its dead flag. Both sit on the
        // owner, so they stay active when the blast switches the keg off.
        owner.Add<BarrelBlast>(b => { b.charge = handler; b.at = keg.Transform; });
        return handler;
    }

    /// <summary>
    /// Size is applied as local scale, so a part given children would stretch them too.
    /// </summary>
    private static GameObject Part(Scene scene, Transform parent, string name, Vector3 at, Vector3 size, Material material, float yaw = 0f)
    {
        var go = scene.CreateObject(name, parent);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
        if (yaw != 0f) go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad);
        MeshRenderer.On(go, Mesh.Cube, material);
        return go;
    }

    /// <summary>
    /// Stands the object on the first point and turns it towards the second, by yaw only: from (0,
    /// 3, 0) to (4, 5, 0) it faces (4, 0, 0) and stays level.
    /// </summary>
    private static void Place(GameObject go, IReadOnlyList<Vector3> path)
    {
        go.Transform.Position = path[0];
        if (path.Count < 2) return;
        var dir = path[1] - path[0];
        dir.Y = 0f;
        // Points that coincide or lie straight above each other leave no direction to normalise,
        // so the rotation is left as it was.
        if (dir.LengthSquared() > 1e-6f) go.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
    }
}
