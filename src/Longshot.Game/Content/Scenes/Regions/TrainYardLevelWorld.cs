using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Environments.TrainYard;
using Longshot.Game.Content.Missions;
using Longshot.Game.Content.Scenes.City1;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Scenes.Regions;

/// <summary>
/// A train-yard level in the built yard: its people, the rule that wins it and the threat that loses
/// it, the sniper with his rig on the control tower, the still view under the briefing, and the panels.
/// </summary>
public static class TrainYardLevelWorld
{
    public const string ManagerName = "LevelManager";
    private const float FieldOfView = 55f, NearClip = 0.5f, FarClip = 900f;

    public static RegionLevelManager Build(Scene scene, TrainYardLevelLayout layout)
    {
        var row = RegionLevels.TrainYard[layout.Number - 1];
        var content = scene.CreateObject("Level" + layout.Number).Transform;
        // before the cast, so it takes a hit back before the boss's own step sees it
        var armour = layout.BossHits > 1 ? scene.CreateObject("BossArmour", content).Add<BossArmour>() : null;
        var cast = layout.Characters.ToDictionary(c => c.Name, c => MissionCast.Character(scene, content, c), StringComparer.Ordinal);
        foreach (var prop in layout.Props ?? []) cast[prop.Name] = LevelProps.Build(scene, content, prop);
        var targets = layout.TargetNames.Select(n => cast[n]).ToArray();
        foreach (var p in layout.Pedestrians ?? []) MissionCast.Pedestrian(scene, content, p);
        if (layout.Helicopter)
        {
            // parked on its pad, rotors still, the way the soldier will board it
            var chopper = Prefabs.HelicopterPrefab.Build(scene, content);
            chopper.Transform.Position = TrainYardPlan.Helipad;
            chopper.Transform.Rotation = MissionIntroFlight.Look(TrainYardPlan.Helipad, TrainYardPlan.Helipad + new System.Numerics.Vector3(-1f, 0f, 0f));
        }

        var manager = scene.CreateObject(ManagerName).Add<RegionLevelManager>();
        manager.level = layout.Number;
        if (armour is not null)
        {
            armour.boss = targets.Single();
            armour.hitsLeft = layout.BossHits;
        }
        // each bullet the boss takes counts as a target, so the last is the rifle's final shot
        manager.targetCount = targets.Length - 1 + layout.BossHits;
        manager.targets = targets;
        manager.cause = layout.Threat.Cause;
        if (targets.Length == 1) scene.CreateObject("LevelRule").Add<Chapter1CompletionHandler>().level1Target = targets[0];
        else scene.CreateObject("LevelRule").Add<TrainYardCompletionHandler>().levelTargets = targets;

        var threat = scene.CreateObject("LevelThreat").Add<LevelThreatWatch>();
        threat.seconds = layout.Threat.Seconds;
        threat.targets = targets;
        threat.oneShot = layout.OneShot;
        if (layout.Threat.Walker is { } w && layout.Threat.Reach is { } at)
        {
            threat.walker = cast[w].Transform;
            threat.reach = MissionCast.Point(scene, content, "ThreatPoint", at).Transform;
            threat.reachDistance = LevelThreat.ReachDistance;
        }

        var look = MissionIntroFlight.Look(layout.Start.Position, layout.Start.LookAt);
        var player = scene.CreateObject("Player");
        player.Tag = "Player";
        player.Transform.Position = layout.Start.Position;
        player.Transform.Rotation = look;
        var camera = Camera(scene.CreateObject("MainCamera", player.Transform));
        camera.GameObject.Tag = "MainCamera";
        var still = Camera(scene.CreateObject("BriefingCamera"));
        still.Transform.Position = layout.Start.Position;
        still.Transform.Rotation = look;

        manager.player = player;
        manager.briefingCamera = still.GameObject;
        RegionLevelPanels.Build(scene, manager, row);
        // out of the scene until the briefing's start, so the rig's interface starts hidden
        player.SetActive(false);
        // the rig of this scene, in one call
        FirstPerson.FirstPersonRigBuilder.Build(scene, player, camera, null, null);
        if (TrainYardEnvironment.Find(scene)?.Sky?.GameObject.Get<SkyDome>() is { } sky) sky.follow = still.Transform;
        return manager;
    }

    private static Camera Camera(GameObject go)
    {
        var camera = go.Add<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.NearClip = NearClip;
        camera.FarClip = FarClip;
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = TrainYardPlan.Haze;
        return camera;
    }
}
