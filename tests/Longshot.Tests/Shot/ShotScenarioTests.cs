using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Game.Content;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Content.Scenes.Rig;
using Longshot.Game.MissionRules;
using Longshot.Game.Shot;

namespace Longshot.Tests.Shot;

/// <summary>Missions played through the rig as a player would: turn with the mouse, zoom with the wheel, click to fire.</summary>
[Collection("Runtime")]
public sealed class ShotScenarioTests
{
    [Fact]
    public void InAThreeTargetMissionTwoShotsKillAtOnceAndTheThirdIsTheKillCam()
    {
        using var host = MissionHost.City1(3);
        var sniper = new Sniper(host);
        sniper.HoldPointer();
        host.StartMission();
        host.RunFrames(2);
        Assert.Equal(3, Raycasting.numberOfTargets);
        var targets = host.Targets(3);
        Assert.True(RigMouseControls.cursorLocked);
        // the pause frees the cursor and lists the bindings
        host.Input.Press(Longshot.Engine.Input.Key.Escape);
        host.RunFrames(2);
        Assert.False(RigMouseControls.cursorLocked);
        Assert.True(Shown(host, RigControlsHelp.PanelName));
        host.Click("ResumeButton");
        host.RunFrames(2);
        Assert.True(RigMouseControls.cursorLocked);
        sniper.ZoomIn();

        for (var i = 0; i < 2; i++)
        {
            var t = targets[i];
            sniper.AimAt(t);
            Assert.Equal(0, Player_Controller.detected);
            sniper.Fire(t);
            host.RunFrame();
            Assert.True(t.dead, $"target {i + 1} killed at once ({host.Where})");
            Assert.False(Raycasting.bodyShot);
            Assert.Equal(2 - i, Raycasting.numberOfTargets);
            // the bolt is worked before the next shot; the scope opens again
            host.RunUntil(() => sniper.Controls.ready && !sniper.Controls.sniperAnim!.IsPlaying(ScopeRules.ReloadClip), 3f, "the reload");
            sniper.ZoomIn();
        }

        var last = targets[2];
        sniper.AimAt(last);
        Assert.Equal(1, Player_Controller.detected);
        sniper.Fire(last);
        Assert.Same(last.GameObject, Raycasting.targetparent!.GetInParent<CharacterGenericHandler>()!.GameObject);
        KillCam(host, sniper, last);
        var g = host.Get<General>(Longshot.Game.Content.Scenes.City1.MissionWorld.ManagerName);
        host.RunUntil(() => g.completePanel!.ActiveSelf, 10f, "the completion panel");
        Assert.False(General.fail);
    }

    /// <summary>The last shot's bullet camera: launched at once, it flies in slow motion, strikes the target and hands play back.</summary>
    private static void KillCam(HeadlessHost host, Sniper sniper, CharacterGenericHandler target)
    {
        host.RunFrames(2);
        var bullet = host.Find(BulletPrefab.RootName);
        Assert.True(host.Runtime.Time.TimeScale < 0.01f, $"slow motion at the launch ({host.Where})");
        Assert.False(sniper.Controls.Camera!.GameObject.ActiveInHierarchy, "the level camera gives way to the bullet's");
        Assert.False(target.dead, "the bullet does the damage when it arrives");
        var bolts = host.Audio.PlaysOf("bolt").Count;
        host.RunUntil(() => Player_Controller.detected == 2 || target.dead, 60f, "the strike");
        host.RunUntil(() => bullet.IsDestroyed, 30f, "the end of the victim view");
        Assert.True(target.dead, $"{target.GameObject.Name} killed by the bullet");
        Assert.Equal(1f, host.Runtime.Time.TimeScale);
        Assert.True(sniper.Controls.Camera!.GameObject.ActiveInHierarchy);
        Assert.True(sniper.Controls.noScopePanel!.ActiveInHierarchy);
        // the strike reported, the bolt is worked
        host.RunUntil(() => host.Audio.PlaysOf("bolt").Count > bolts, 3f, "the reload after the strike");
        Assert.Equal(0, Player_Controller.detected);
    }

    /// <summary>Closes whatever the main menu greets a returning player with (the daily bonus, its reward, an offer).</summary>
    private static void DismissGreetings(HeadlessHost host)
    {
        for (var i = 0; i < 120; i++)
        {
            var any = false;
            foreach (var name in new[] { "ClaimButton", "RewardOk", "BonusClose", "OfferClose" })
                if (host.CanClick(name)) { host.Click(name); any = true; }
            host.RunFrame();
            if (!any && host.CanClick("PlayButton")) return;
        }
    }

    private static bool Shown(HeadlessHost host, string name) => host.Runtime.ActiveScene!.FindIncludingInactive(name)?.ActiveInHierarchy == true;

    [Fact]
    public void TheFirstMissionFromTheLoaderTeachesLookZoomAimAndShootThenPaysAndOpensTheNext()
    {
        using var host = WholeGame.Start();
        var s = host.Store;
        // a returning player, still at the first mission
        s.SetInt("FirstTime", -1);
        s.SetInt("city", 1);
        s.SetInt("currentmission", 1);
        s.SetFloat("sensitivity", 5f);
        s.SetInt("Rated", 1);
        const int coins = 500;
        s.SetInt("Coin", coins);
        host.RunUntil(() => host.ActiveSceneIndex == SceneTable.MainMenu, 30f, "the main menu");
        DismissGreetings(host);
        host.Click("PlayButton");
        host.RunUntil(() => host.CanClick("Chapter1"), 5f, "the chapter choice");
        host.Click("Chapter1");
        host.RunUntil(() => host.CanClick("Level1Mission1"), 5f, "the missions of chapter 1");
        host.Click("Level1Mission1");
        host.RunUntil(() => host.CanClick("Level1Start"), 5f, "the start control");
        host.Click("Level1Start");
        host.RunUntil(() => host.ActiveSceneIndex == SceneTable.City1 && host.CanClick("MissionStartButton"), 60f, "the briefing of mission 1");
        var sniper = new Sniper(host);
        sniper.HoldPointer();
        host.Click("MissionStartButton");
        host.RunUntil(() => General.allowGameStart, 10f, "the start of play");
        host.RunFrames(2);
        var target = Assert.Single(host.Targets(1));

        // look around: the hint waits for the mouse, then the zoom hint and the slider come
        Assert.True(Shown(host, RigTutorial.DragHint));
        Assert.False(Shown(host, "ZoomControls"));
        Assert.False(Shown(host, "FireButton"));
        for (var i = 0; i < 10; i++)
        {
            host.Input.AddPointerDelta(new Vector2(i < 5 ? 30f : -30f, 0f));
            host.RunFrame();
        }
        host.RunUntil(() => Shown(host, RigTutorial.ZoomHint), 3.5f, "the zoom hint");
        Assert.False(Shown(host, RigTutorial.DragHint));
        Assert.True(Shown(host, "ZoomControls"));

        // zoom: the wheel moves the slider, the scope opens, the aim hint and the fire button come
        sniper.ZoomIn();
        host.RunUntil(() => Shown(host, RigTutorial.AimHint), 1f, "the aim hint");
        Assert.True(Shown(host, "FireButton"));
        Assert.True(Shown(host, "ScopePanel"));

        // aim: the crosshair on the target brings the shoot hint a second later
        sniper.AimAt(target);
        Assert.Equal(3, TutorialScript.aimed);
        Assert.Equal(1, Player_Controller.detected);
        host.RunUntil(() => Shown(host, RigTutorial.ShootHint), 1.5f, "the shoot hint");
        while (sniper.TurnTowards(Sniper.Chest(target)) > 0.02f) { }

        // shoot: the click closes the tutorial and sends the bullet camera
        sniper.Fire(target);
        Assert.False(Shown(host, "Tutorial"));
        KillCam(host, sniper, target);

        // the completion panel, Next, and the main menu with the reward and the next mission open
        host.RunUntil(() => host.CanClick("NextButton"), 10f, "the completion panel's Next");
        host.Click("NextButton");
        host.RunUntil(() => host.ActiveSceneIndex == SceneTable.MainMenu, 10f, "the main menu");
        host.RunFrames(10);
        Assert.Equal(coins + GeneralRules.Reward(1), host.Store.GetInt("Coin"));
        Assert.Equal(1, host.Store.GetInt("mission2"));
        Assert.Equal(2, host.Store.GetInt("currentmission"));
        Assert.False(RigMouseControls.cursorLocked);
    }
}
