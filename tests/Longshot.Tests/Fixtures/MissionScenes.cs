using System.Globalization;
using System.Numerics;
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Ads;
using Longshot.Game.Assists;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Content.Scenes.City1;
using Longshot.Game.Content.Scenes.Mission;
using Longshot.Game.MissionRules;

namespace Longshot.Tests.Fixtures;

/// <summary>The mission scenes the mission harness can open, each a scene builder.</summary>
internal static class MissionScenes
{
    /// <summary>
    /// A small mission scene for both cities: the level manager with every panel, 30 content roots, 31 start
    /// points, 30 intros of <see cref="MissionHost.IntroSeconds"/>, a player rig with the main camera, the
    /// marked enemies of missions 25 and 29, and the advertisement behaviours.
    /// </summary>
    public static IEnumerable<float> Panels(Scene scene)
    {
        var ads = scene.CreateObject("Ads");
        ads.Add<ShowInterstitialScript>();
        ads.Add<ShowRewardedVideoScript>();
        ads.Add<BannerAdScript>();

        var manager = scene.CreateObject("LevelManager");
        var general = manager.Add<General>();

        var player = scene.CreateObject("Player");
        player.Tag = "Player";
        var cam = scene.CreateObject("MainCamera", player.Transform);
        cam.Tag = "MainCamera";
        cam.Add<Camera>();
        general.player = player;

        for (var i = 0; i < GeneralRules.MissionCount; i++)
        {
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            var level = scene.CreateObject("Level" + n);
            level.SetActive(false);
            general.levels[i] = level;
            var intro = Intro(scene, "Intro" + n, general);
            general.cinematics[i] = intro.GameObject;
            general.levelAnimator[i] = intro;
        }
        for (var i = 0; i < GeneralRules.PositionCount; i++)
        {
            var start = scene.CreateObject("Start" + (i + 1).ToString(CultureInfo.InvariantCulture));
            start.Transform.Position = new Vector3(10f * (i + 1), 2f, -5f);
            start.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.1f * i);
            general.positions[i] = start;
        }

        MissionWorld.Sounds(scene, general);

        general.m25 = scene.CreateObject("M25").Add<CharacterGenericHandler>();
        general.m29_1 = scene.CreateObject("M29a").Add<CharacterGenericHandler>();
        general.m29_2 = scene.CreateObject("M29b").Add<CharacterGenericHandler>();

        general.playerFader = scene.CreateObject("Fader").Add<ScreenFader>();

        var canvas = scene.CreateObject("MissionCanvas");
        MissionPanels.Build(canvas.Transform, general).WireInto(general);
        yield return 1f;
    }

    /// <summary>An intro whose first event shows the briefing and whose closing part, after "switch", starts play.</summary>
    private static Animator Intro(Scene scene, string name, General general)
        => MissionIntro.Attach(scene.CreateObject(name), general, new AnimationClip("flight", MissionHost.IntroSeconds), new AnimationClip("closing", MissionHost.IntroSeconds));

    /// <summary>
    /// Scene 1 as the mission world builds it, by default without the district's geometry (the layouts stand
    /// on its anchors, which need no built scene); <paramref name="scenery"/> adds to it before the missions.
    /// </summary>
    public static IEnumerable<float> City1(Scene scene, bool environment, Action<Scene>? scenery)
    {
        if (environment)
            foreach (var p in City1Environment.Build(scene)) yield return p * 0.9f;
        scenery?.Invoke(scene);
        MissionWorld.Build(scene, City1Anchors.Default, RigSchemeSettings.Scheme(scene.Runtime.Services.Store));
        yield return 1f;
    }

    /// <summary>Scene 3 as the game builds it: the old town and the mission world over it.</summary>
    public static IEnumerable<float> City2(Scene scene) => City2Scene.Build(scene);
}
