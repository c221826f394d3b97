using System.Globalization;
using Longshot.Engine.Animation;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Ads;
using Longshot.Game.Assists;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Missions;
using Longshot.Game.Content.Scenes.Mission;
using Longshot.Game.MissionRules;
using Longshot.Game.MissionRules.SetPieces;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>
/// The missions of a city in its mission scene: the level manager with its panels and sounds, the
/// advertisement placements, the rule component, the player, and for each of the 30 missions its
/// content root (inactive until the level manager picks it), start point and intro cinematic. Both
/// cities build theirs here; the rig comes from the scene.
/// </summary>
public static class MissionWorld
{
    public const string ManagerName = "LevelManager";
    public const string RulesName = "MissionRules";
    public const string PlayerName = "Player";
    public const string CameraName = "MainCamera";

    /// <summary>
    /// The lens values are shared by the player's camera and the intro cameras, so the picture
    /// keeps its field of view when one hands over to the other.
    /// </summary>
    private const float FieldOfView = 55f;
    private const float NearClip = 0.5f;
    private const float FarClip = 900f;

    /// <summary>The first city's missions, with the slider rig or, by the control scheme, the first-person rifle.</summary>
    public static MissionWorldParts Build(Scene scene, City1Anchors anchors, RigScheme scheme = RigScheme.Scope)
    {
        ArgumentNullException.ThrowIfNull(anchors);
        var firstPerson = scheme == RigScheme.FirstPerson;
        var city = new MissionCity(City1Missions.All(anchors), City1Sky.Haze, (s, layout) => MissionAmbient.Plan(s, layout, anchors), firstPerson);
        return firstPerson
            ? Build(scene, city, (s, player, camera, general, tutorial) => FirstPerson.FirstPersonRigBuilder.Build(s, player, camera, general, tutorial))
            : Build(scene, city, (s, player, camera, general, tutorial) => Rig.RigBuilder.Build(s, player, camera, general, tutorial));
    }

    public static MissionWorldParts Build(Scene scene, MissionCity city, MissionRigBuilder rig)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(city);
        ArgumentNullException.ThrowIfNull(rig);
        var layouts = city.Layouts;
        if (layouts.Count != GeneralRules.MissionCount)
            throw new ArgumentException($"a city lays out {GeneralRules.MissionCount} missions, not {layouts.Count}", nameof(city));

        AdSceneObjects.AddPlacements(scene);
        var manager = scene.CreateObject(ManagerName);
        var general = manager.Add<General>();
        var rulesObject = scene.CreateObject(RulesName);
        var rules = rulesObject.Add<MissionCompletionScript>();
        var byCurrent = city.ByCurrentMission ? rulesObject.Add<mode2MissionCompletion>() : null;

        var (player, camera) = Player(scene, city.Haze);
        general.player = player;

        for (var i = 0; i < GeneralRules.MissionCount; i++)
        {
            var layout = layouts[i];
            general.levels[i] = Content(scene, layout, rules, byCurrent);
            MarkedEnemyWiring.Wire(general, layout, general.levels[i]!);
            MissionAmbient.Build(scene, general.levels[i]!.Transform, city.Ambient(scene, layout));
            general.positions[i] = StartPoint(scene, "Start" + Number(layout.Number), layout.Start);
            var intro = Camera(scene.CreateObject("Intro" + Number(layout.Number)), city.Haze);
            intro.Transform.Position = layout.Intro.Points[0];
            var (flight, closing) = MissionIntroFlight.Clips(layout.Intro, layout.Start);
            general.levelAnimator[i] = MissionIntro.Attach(intro.GameObject, general, flight, closing);
            general.cinematics[i] = intro.GameObject;
        }
        // the spare start point, for a mission number one past the last
        for (var i = GeneralRules.MissionCount; i < GeneralRules.PositionCount; i++)
            general.positions[i] = StartPoint(scene, "Start" + Number(i + 1), layouts[^1].Start);

        Sounds(scene, general);
        general.playerFader = scene.CreateObject("Fader").Add<ScreenFader>();
        var canvas = scene.CreateObject("MissionCanvas");
        MissionPanels.Build(canvas.Transform, general).WireInto(general);
        var targets = new CharacterGenericHandler[GeneralRules.MissionCount][];
        for (var i = 0; i < targets.Length; i++)
            targets[i] = layouts[i].Targets.Select(c => general.levels[i]!.Transform.Find(c.Name)?.GameObject.Get<CharacterGenericHandler>())
                .OfType<CharacterGenericHandler>().ToArray();
        BriefingTargetView.Build(scene, canvas.Transform.FindDeep(MissionPanels.BriefingCanvasName)!, general,
            targets, layouts.Select(l => l.Start.Position).ToArray(), city.Haze);
        scene.CreateObject("DevKeys").Add<MissionDevKeys>();
        rig(scene, player, camera, general, general.levels[0]?.Transform);
        return new MissionWorldParts(general, rules, byCurrent, player, camera, layouts);
    }

    /// <summary>
    /// A mission's content root, inactive, with its people and set pieces; its targets wired into the rule:
    /// <paramref name="byCurrent"/> where its row fits the layout, otherwise the city's rule, so no mission is
    /// won with a target alive or left unwinnable for a helicopter it does not have.
    /// </summary>
    public static GameObject Content(Scene scene, MissionLayout layout, MissionCompletionScript rules, mode2MissionCompletion? byCurrent = null)
    {
        var root = scene.CreateObject("Mission" + Number(layout.Number));
        root.SetActive(false);
        var t = root.Transform;

        var cast = new Dictionary<string, CharacterGenericHandler>(StringComparer.Ordinal);
        foreach (var c in layout.Characters) cast[c.Name] = MissionCast.Character(scene, t, c);
        foreach (var p in layout.Pedestrians) MissionCast.Pedestrian(scene, t, p);
        foreach (var b in layout.Bystanders) MissionCast.Bystander(scene, t, b);
        foreach (var p in layout.Points) MissionCast.Point(scene, t, "Point-" + p.Tag, p.Position, p.Tag);

        if (layout.Bomb is { } bomb) MissionSetPieces.Bomb(scene, t, bomb, cast.GetValueOrDefault(bomb.Carrier));
        else if (layout.Timer) MissionSetPieces.Timer(scene, t);
        helicopter? hp = layout.Helicopter is { } h ? MissionSetPieces.Helicopter(scene, t, h) : null;
        if (layout.BossCar is { } car) MissionSetPieces.BossCar(scene, t, car, cast.GetValueOrDefault(car.Passenger)?.GameObject);
        if (layout.Parachute is { } chute) MissionSetPieces.Parachute(scene, t, chute, cast.GetValueOrDefault(chute.Character));
        for (var w = 0; w < (layout.Wreckage?.Count ?? 0); w++) MissionWreckage.Heap(scene, t, layout.Wreckage![w], "Wreck" + Number(w + 1));

        if (layout.IsBuilt)
        {
            object rule = byCurrent is not null && ObjectiveWiring.Fits(byCurrent.GetType(), layout.Number, layout.Targets.Count(), hp is not null)
                ? byCurrent : rules;
            ObjectiveWiring.Wire(rule, layout.Number, layout.Targets.Select(c => cast[c.Name]).ToList(), hp);
        }
        return root;
    }

    /// <summary>The sniper's rig on the roof: the player object and its camera, the one tagged "MainCamera".</summary>
    private static (GameObject Player, Camera Camera) Player(Scene scene, Color haze)
    {
        var player = scene.CreateObject(PlayerName);
        player.Tag = "Player";
        var cam = Camera(scene.CreateObject(CameraName, player.Transform), haze);
        cam.GameObject.Tag = "MainCamera";
        return (player, cam);
    }

    private static Camera Camera(GameObject go, Color haze)
    {
        var camera = go.Add<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.NearClip = NearClip;
        camera.FarClip = FarClip;
        // the sky dome covers what the city leaves
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = haze;
        return camera;
    }

    private static GameObject StartPoint(Scene scene, string name, PlayerStart start)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = start.Position;
        // The same Look, from the same two points, gives the last frame of the closing clip, so
        // the intro ends in exactly this pose.
        go.Transform.Rotation = MissionIntroFlight.Look(start.Position, start.LookAt);
        return go;
    }

    /// <summary>The level manager's sound sources and clips, each source on an object of its own.</summary>
    public static void Sounds(Scene scene, General general)
    {
        // Only the gunfire and the two music sources get their clip here; endAudio and zoomSound
        // are left without one, and the remaining clips are stored on the manager itself.
        AudioSource Source(string name) => scene.CreateObject(name).Add<AudioSource>();
        general.endAudio = Source("EndAudio");
        general.shootingSound = Source("Gunfire");
        general.bgSoundCalm = Source("CalmMusic");
        general.bgSoundChaos = Source("AlarmMusic");
        general.zoomSound = Source("ZoomSound");
        general.shootingSound.Clip = SoundBank.Gunshot;
        general.bgSoundCalm.Clip = SoundBank.Ambience;
        general.bgSoundChaos.Clip = SoundBank.Alarm;
        general.bgSoundCalm.Loop = general.bgSoundChaos.Loop = true;
        general.completedClip = SoundBank.Coin;
        general.failedClip = SoundBank.Ricochet;
        general.attackClip = SoundBank.Alarm;
        general.damageClip = SoundBank.Gunshot;
        general.zoomIn = SoundBank.Bolt;
    }

    /// <summary>
    /// Invariant and unpadded, so object names such as "Mission7" are the same under every system
    /// language.
    /// </summary>
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
