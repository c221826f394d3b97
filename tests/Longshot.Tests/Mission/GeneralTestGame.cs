/*
 * Gives mission tests a real General wired to simple objects instead of a full city. Host starts
 * the engine with this game definition, Build seeds the store and then assembles the scene, and
 * Play takes a host from the intro to the start of play. Both city scenes share Build, so they
 * differ only in the scene index and the keys that Host writes. Tests reach the level manager
 * through Manager.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Longshot.Engine.Animation;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Rendering;
using Longshot.Engine.Store;
using Longshot.Game.Ads;
using Longshot.Game.Content;
using Longshot.Game.Content.Scenes.Mission;
using Longshot.Game.Mission;

namespace Longshot.Tests.Mission;

/// <summary>
/// A small mission scene for both cities (scenes 1 and 3): the level manager with every panel, 30 content
/// roots, 31 start points, 30 one-second intros, a player rig with the main camera, the marked enemies of
/// missions 25 and 29, and the advertisement behaviours. Scenes 0 and 2 are empty stand-ins.
/// </summary>
public sealed class GeneralTestGame(Action<PrefStore>? seed) : IGameDefinition
{
    /// <summary>
    /// Length of each of the two intro clips, so the flight and the closing part take one second
    /// apiece.
    /// </summary>
    public const float IntroSeconds = 1f;

    public IReadOnlyList<Assembly> Assemblies => [typeof(LongshotGame).Assembly];
    public int FirstScene => SceneTable.Loader;

    /// <summary>
    /// The loader and the menu are registered without content, so a mission that leaves for them
    /// has a valid scene to load.
    /// </summary>
    public void RegisterScenes(SceneManager scenes)
    {
        scenes.Register(SceneTable.Loader, "Loading", _ => []);
        scenes.Register(SceneTable.City1, "City1", Build);
        scenes.Register(SceneTable.MainMenu, "MainMenu", _ => []);
        scenes.Register(SceneTable.City2, "City2", Build);
    }

    /// <summary>
    /// An iterator: nothing in it runs until the engine enumerates it.
    /// </summary>
    private IEnumerable<float> Build(Scene scene)
    {
        // The seed runs before any object exists, so behaviours find the keys in place. Clearing
        // it makes it run once per game: a reload or a change of city keeps what play has written
        // to the store.
        seed?.Invoke(scene.Runtime.Services.Store);
        seed = null;

        var ads = scene.CreateObject("Ads");
        ads.Add<ShowInterstitialScript>();
        ads.Add<ShowRewardedVideoScript>();
        ads.Add<BannerAdScript>();

        var manager = scene.CreateObject("LevelManager");
        var general = manager.Add<General>();

        var player = scene.CreateObject("Player");
        player.Tag = "Player";
        // The camera is a child of the player and so moves and turns with it.
        var cam = scene.CreateObject("MainCamera", player.Transform);
        cam.Tag = "MainCamera";
        cam.Add<Camera>();
        general.player = player;

        // Arrays count from 0 and names from 1: mission 1 is levels[0] and the object "Level1".
        // Each content root starts inactive, so an active one shows that something has switched it
        // on.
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
        // Each start point has its own position and heading, so a test can tell which one was
        // used: Start3 lies at x = 30, turned by 0.2 radians.
        for (var i = 0; i < GeneralRules.PositionCount; i++)
        {
            var start = scene.CreateObject("Start" + (i + 1).ToString(CultureInfo.InvariantCulture));
            start.Transform.Position = new Vector3(10f * (i + 1), 2f, -5f);
            start.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.1f * i);
            general.positions[i] = start;
        }

        Game.Content.Scenes.City1.MissionWorld.Sounds(scene, general);

        general.m25 = scene.CreateObject("M25").Add<CharacterGenericHandler>();
        general.m29_1 = scene.CreateObject("M29a").Add<CharacterGenericHandler>();
        general.m29_2 = scene.CreateObject("M29b").Add<CharacterGenericHandler>();

        general.playerFader = scene.CreateObject("Fader").Add<ScreenFader>();

        var canvas = scene.CreateObject("MissionCanvas");
        // Wiring needs the General component and its panels to exist, so it comes at the end.
        MissionPanels.Build(canvas.Transform, general).WireInto(general);
        yield return 1f;
    }

    /// <summary>An intro whose first event shows the briefing and whose closing part, after "switch", starts play.</summary>
    private static Animator Intro(Scene scene, string name, General general)
        => MissionIntro.Attach(scene.CreateObject(name), general, new AnimationClip("flight", IntroSeconds), new AnimationClip("closing", IntroSeconds));

    /// <summary>A host in the mission scene of <paramref name="city"/> with its mission key at <paramref name="mission"/>.</summary>
    public static HeadlessHost Host(int city, int mission, Action<PrefStore>? more = null, bool ads = true)
    {
        // City 2 keeps its mission under its own key and starts in its own scene; any other value
        // means city 1. Host(2, 5) writes newcurrentmission = 5 and opens City2. The extra seed
        // runs last and can override these keys. One frame has run on return, and the caller
        // disposes the host.
        var host = HeadlessHost.Start(new HostOptions
        {
            Game = new GeneralTestGame(store =>
            {
                store.SetInt("city", city);
                store.SetInt(city == 2 ? "newcurrentmission" : "currentmission", mission);
                store.SetInt("Coin", 0);
                more?.Invoke(store);
            }),
            MemoryStore = true,
            AdsLoaded = ads,
            StartScene = city == 2 ? SceneTable.City2 : SceneTable.City1,
        });
        host.RunFrame();
        return host;
    }

    /// <summary>Runs the intro, presses start, and waits for play.</summary>
    public static void Play(HeadlessHost host)
    {
        // Needs a host whose briefing has not been answered yet. The click only begins the closing
        // clip, so the wait on the static flag is what ensures that play has begun.
        host.RunUntil(() => host.CanClick("MissionStartButton"), 5f, "the briefing");
        host.Click("MissionStartButton");
        host.RunUntil(() => General.allowGameStart, 5f, "the start of play");
    }

    /// <summary>
    /// Finds the manager by the object name given in Build; the two must stay the same.
    /// </summary>
    public static General Manager(HeadlessHost host) => host.Get<General>("LevelManager");
}
