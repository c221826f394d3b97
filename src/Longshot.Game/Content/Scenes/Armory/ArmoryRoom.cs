/*
 * Builds the armory's fixed surroundings in code: lights, camera, walls, rifle racks, stage and
 * ceiling fan. Build runs once for a scene, calls Racks and Stage, and returns the camera, the
 * stage, the camera's starting place and the rack rifles for the two screens to use. Everything
 * that stands still hangs under the "Room" object and is merged at the end; the stage and fan are
 * kept outside it. Positions are in scene units with the back wall toward -Z and the camera at +Z.
 */
using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Armory;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Armory;

/// <summary>
/// The armory's room: a lit showroom with a concrete floor, panelled walls, racks of rifles along the back
/// wall, ceiling light strips and a round stage in the middle where the rifle on show stands.
/// </summary>
internal static class ArmoryRoom
{
    public static readonly Vector3 CameraAt = new(0f, 1.45f, 4.6f);
    public static readonly Vector3 CameraLooksAt = new(0f, 1.0f, 0f);
    /// <summary>Where the rifle on show stands, above the stage.</summary>
    public static readonly Vector3 StageTop = new(0f, 0.95f, 0f);
    /// <summary>Left of the middle, clear of the panel on the right.</summary>
    public static readonly Vector3 StageAt = new(-0.9f, 0f, 0f);

    private static readonly Color Floor = Color.FromHex("#2A2F36");
    private static readonly Color Wall = Color.FromHex("#323B47");
    private static readonly Color WallPanel = Color.FromHex("#3A4553");
    private static readonly Color Rack = Color.FromHex("#1E2329");
    private static readonly Color StageColor = Color.FromHex("#3A4657");
    private static readonly Color LightStrip = Color.FromHex("#FFF4DC");

    public static ArmoryRoomParts Build(Scene scene)
    {
        var look = scene.CreateObject("Look").Add<SceneLook>();
        look.Fog = false;
        look.SkyTop = Color.FromHex("#141A21");
        look.SkyHorizon = Color.FromHex("#1B222B");
        look.Ambient = new Color(0.46f, 0.47f, 0.52f);
        var sun = scene.CreateObject("RoomLight");
        sun.Add<Light>().Intensity = 1.0f;
        // The light is left at the origin, so the point it looks at is also its direction: mostly
        // down, and a little left and toward the back wall.
        sun.Transform.LookAt(new Vector3(-0.3f, -0.9f, -0.5f));
        var spot = scene.CreateObject("StageLight");
        spot.Transform.Position = new Vector3(0f, 2.6f, 1.2f);
        var point = spot.Add<Light>();
        point.Kind = LightKind.Point;
        point.Intensity = 1.1f;
        point.Range = 5f;
        point.Color = Color.FromHex("#FFE9C4");

        var cam = scene.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        var camera = cam.Add<Camera>();
        camera.FieldOfView = 34f;
        camera.NearClip = 0.1f;
        camera.FarClip = 30f;
        cam.Add<AudioListener>();
        cam.Transform.Position = CameraAt;
        cam.Transform.LookAt(CameraLooksAt);
        // An empty marker that keeps the camera's starting position after the camera itself has
        // moved. It carries no rotation of its own.
        var home = scene.CreateObject("CameraHome");
        home.Transform.Position = CameraAt;

        var shell = scene.CreateObject("Room");
        // The centre sits half a thickness below zero, so the floor's top face is at y = 0, and
        // the racks and stage can be placed from there.
        Box(shell.Transform, "Floor", new(0f, -0.05f, -1f), new(12f, 0.1f, 12f), Floor);
        // The front face is at z = -3.2 + 0.1 = -3.1. The wall panels start exactly there and
        // reach -3.06, so moving this wall means moving the panels, the band and the racks too.
        Box(shell.Transform, "BackWall", new(0f, 2f, -3.2f), new(12f, 4.2f, 0.2f), Wall);
        Box(shell.Transform, "LeftWall", new(-4.6f, 2f, 0f), new(0.2f, 4.2f, 9f), Wall);
        Box(shell.Transform, "RightWall", new(4.6f, 2f, 0f), new(0.2f, 4.2f, 9f), Wall);
        Box(shell.Transform, "Ceiling", new(0f, 3.6f, -0.5f), new(9.4f, 0.1f, 9f), Color.FromHex("#232A33"));
        // wall panels and the orange band the house style puts on everything
        for (var i = -2; i <= 2; i++)
            Box(shell.Transform, "WallPanel" + (i + 2), new(i * 1.75f, 1.7f, -3.08f), new(1.6f, 2.6f, 0.04f), WallPanel);
        Box(shell.Transform, "WallBand", new(0f, 0.12f, -3.07f), new(9.2f, 0.04f, 0.05f), Palette.Accent, unlit: true);
        // The ceiling's underside is at 3.55 and each strip reaches from 3.51 to 3.55, so it hangs
        // just below. The three stand at z = -2, -0.4 and 1.2.
        for (var i = 0; i < 3; i++)
            Box(shell.Transform, "CeilingLight" + i, new(0f, 3.53f, -2f + i * 1.6f), new(4f, 0.04f, 0.18f), LightStrip, unlit: true);

        // The racks hang under the room, so they must exist before the merge below. The stage is a
        // root object and stays out of it.
        var rack = Racks(scene, shell.Transform);
        var stage = Stage(scene);
        // the room never moves: walls, racks and their rifles become a couple of merged meshes
        foreach (var r in shell.GetAllInChildren<MeshRenderer>()) r.IsStatic = true;
        // Runs after the flags are set. Box already marks its own meshes static; the loop before
        // this also reaches the rifle models on the racks.
        Engine.Rendering.StaticBatch.Combine(shell, "RoomBatch");
        return new ArmoryRoomParts(camera, stage, home.Transform, rack);
    }

    /// <summary>Two wall racks, each with three rifles of the catalogue lying on pegs; a click on one picks it.</summary>
    private static List<(GameObject, int)> Racks(Scene scene, Transform room)
    {
        var rifles = new List<(GameObject, int)>();
        for (var side = 0; side < 2; side++)
        {
            var x = side == 0 ? -2.6f : 2.6f;
            var rack = scene.CreateObject(side == 0 ? "RackLeft" : "RackRight", room);
            // The board is 0.08 deep, so its back is at z = -2.99, clear of the wall panels' front
            // at -3.06.
            rack.Transform.Position = new Vector3(x, 0f, -2.95f);
            Box(rack.Transform, "RackBoard", new(0f, 1.75f, 0f), new(2.1f, 2.3f, 0.08f), Rack);
            for (var r = 0; r < 3; r++)
            {
                // Gives heights of 1.0, 1.62 and 2.24, all within the board, which spans 0.6 to
                // 2.9. The pegs' tops are 0.055 below each rifle's origin.
                var y = 1.0f + r * 0.62f;
                Box(rack.Transform, "PegLeft" + r, new(-0.6f, y - 0.08f, 0.1f), new(0.05f, 0.05f, 0.16f), Palette.Accent);
                Box(rack.Transform, "PegRight" + r, new(0.6f, y - 0.08f, 0.1f), new(0.05f, 0.05f, 0.16f), Palette.Accent);
                // The left rack gets catalogue rifles 4, 5 and 6 and the right rack 7, 8 and 9;
                // for example side 1, r 2 gives 4 + 3 + 2 = 9.
                var index = 4 + side * 3 + r;
                var rifle = RifleModels.Build(scene, index, "RackRifle" + index, rack.Transform);
                rifle.Transform.LocalPosition = new Vector3(0f, y, 0.16f);
                var pick = rifle.Add<BoxCollider>();
                // A height of 0.45 against a spacing of 0.62 leaves a gap between neighbours, so a
                // click can't land on two rifles at once.
                pick.Size = new Vector3(1.9f, 0.45f, 0.2f);
                rifles.Add((rifle, index));
            }
        }
        return rifles;
    }

    /// <summary>The round stage with its orange rim; a slow fan above it keeps the room from looking frozen.</summary>
    private static Transform Stage(Scene scene)
    {
        // Only the plinth and rim are scaled. The returned transform keeps its own scale, so its
        // position can be used directly to place the rifles.
        var stage = scene.CreateObject("Stage");
        stage.Transform.Position = StageAt;
        var plinth = scene.CreateObject("StagePlinth", stage.Transform);
        plinth.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        plinth.Transform.LocalScale = new Vector3(2.0f, 0.6f, 2.0f);
        MeshRenderer.On(plinth, Mesh.Cylinder, new Material(StageColor, "stage"));
        var rim = scene.CreateObject("StageRim", stage.Transform);
        rim.Transform.LocalPosition = new Vector3(0f, 0.565f, 0f);
        rim.Transform.LocalScale = new Vector3(2.04f, 0.03f, 2.04f);
        MeshRenderer.On(rim, Mesh.Cylinder, new Material(Palette.Accent, "stage-rim") { Unlit = true });

        var fan = scene.CreateObject("CeilingFan");
        fan.Transform.Position = new Vector3(0f, 3.45f, 0.6f);
        // The blades are laid out in the fan's local XY plane; this quarter turn about X lays that
        // plane flat under the ceiling.
        fan.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 2f, 0f);
        fan.Add<rotatinGuns>();
        var blades = new Material(Rack, "fan");
        for (var b = 0; b < 3; b++)
        {
            var blade = scene.CreateObject("FanBlade" + b, fan.Transform);
            blade.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, b * MathF.PI * 2f / 3f);
            // The offset is half the blade's 0.7 length, turned with the blade, so each inner end
            // meets the hub. The blades point at 0, 120 and 240 degrees.
            blade.Transform.LocalPosition = Vector3.Transform(new Vector3(0.35f, 0f, 0f), blade.Transform.LocalRotation);
            blade.Transform.LocalScale = new Vector3(0.7f, 0.12f, 0.02f);
            MeshRenderer.On(blade, Mesh.Cube, blades);
        }
        // Added once the three blades are in place, and given the same material they use.
        fan.Add<DrawAsOne>().material = blades;
        return stage.Transform;
    }

    /// <summary>
    /// The size becomes the scale of a cube, so it is true only under a parent with no scaling, as
    /// the room and racks are. Each call makes its own material.
    /// </summary>
    private static void Box(Transform parent, string name, Vector3 position, Vector3 size, Color color, bool unlit = false)
    {
        var go = parent.GameObject.Scene.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = size;
        MeshRenderer.On(go, Mesh.Cube, new Material(color, name) { Unlit = unlit }, isStatic: true);
    }

}
