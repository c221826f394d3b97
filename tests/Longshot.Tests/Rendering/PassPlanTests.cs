/*
 * Runs the whole game headless, clicks through to a screen and asks PassPlan what must be drawn
 * there: how many world passes, and from which canvas and graphic onwards. The Menu helper reaches
 * a menu screen and the Plan helper gathers the cameras and canvases of the running host. The last
 * test lays its own image over the menu to probe the rule for when one image hides all that is
 * under it. A plan reflects the layout at the moment of asking, so frames are run after a change
 * before a plan is taken.
 */
using System.Numerics;
using Longshot.Desktop.Rendering;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.UI;
using Longshot.Game.Content;
using Longshot.Game.MissionRules;
using EngineCamera = Longshot.Engine.Rendering.Camera;
using EngineImage = Longshot.Engine.UI.Image;

namespace Longshot.Tests.Rendering;

/// <summary>What the renderer draws of a frame, decided from the layout and the cameras as the desktop decides it.</summary>
[Collection("Runtime")]
public sealed class PassPlanTests
{
    /// <summary>
    /// The camera count is returned beside the plan because WorldPasses needs it. The host must
    /// have an EventSystem, as its canvas list is the input.
    /// </summary>
    private static (PassPlan Plan, int Cameras) Plan(HeadlessHost host, bool coveredAbove = false)
    {
        var cameras = new List<EngineCamera>();
        SceneCameras.Collect(host.Runtime, cameras);
        var canvases = host.Runtime.GetModule<EventSystem>()!.Canvases;
        return (PassPlan.Decide(cameras, canvases, coveredAbove), cameras.Count);
    }

    /// <summary>
    /// The stored values are set before the first frame runs. Clicks are made in the order given,
    /// since a control may exist only after the one before it, and 0.4 s pass after each so the
    /// page can change. The caller must dispose the host.
    /// </summary>
    private static HeadlessHost Menu(params string[] clicks)
    {
        var host = WholeGame.Start(scene: SceneTable.MainMenu);
        host.Store.SetInt("init", 1);
        host.Store.SetInt("city", 1);
        host.RunFrame();
        foreach (var name in clicks)
        {
            host.Click(name);
            host.RunSeconds(0.4f);
        }
        return host;
    }

    /// <summary>
    /// The first string names the row and the remaining ones fill the params array. Each row goes
    /// one page deeper than the last, after closing the two popups that open over the menu.
    /// </summary>
    [Theory]
    [InlineData("chapter choice", "BonusClose", "OfferClose", "PlayButton")]
    [InlineData("mission list", "BonusClose", "OfferClose", "PlayButton", "Chapter1")]
    [InlineData("gun shop", "BonusClose", "OfferClose", "PlayButton", "Chapter1", "Level1GunShop")]
    [InlineData("free-coins popup over the gun shop", "BonusClose", "OfferClose", "PlayButton", "Chapter1", "Level1GunShop", "FreeCoinsButton")]
    public void OpaquePagesDrawNoWorldAndNothingOfTheMenuUnderThem(string screen, params string[] clicks)
    {
        using var host = Menu(clicks);
        if (screen.Contains("popup")) Assert.True(host.TryFind("CoinPanel") is { ActiveInHierarchy: true }, "the popup is open");
        var (plan, cameras) = Plan(host);
        // Without a live camera, zero world passes would prove nothing.
        Assert.True(cameras > 0, $"{screen}: the turning rifle's camera is still on");
        Assert.Equal(0, plan.WorldPasses(cameras));
        // the menu body's canvas is drawn first: it lies under the page
        Assert.True(plan.FirstCanvas > 0, $"{screen}: drawn from canvas {plan.FirstCanvas}");
        Assert.True(plan.Canvases, screen);
    }

    [Fact]
    public void TheMenuUnderItsSeeThroughPopupsShowsTheRifleAndAFullScreenAdvertisementHidesEverything()
    {
        using var host = Menu();
        // the daily bonus and then the offer popup darken the rifle but leave it in view
        Assert.True(host.TryFind("BonusClose") is { ActiveInHierarchy: true });
        var (popup, cameras) = Plan(host);
        // Compares the whole plan: the world is drawn and no canvas or graphic is skipped.
        Assert.Equal(new PassPlan(true, 0, 0, 0, true), popup);
        Assert.Equal(1, popup.WorldPasses(cameras));
        host.Click("BonusClose");
        host.RunSeconds(0.4f);
        Assert.True(host.TryFind("OfferClose") is { ActiveInHierarchy: true });
        Assert.Equal(1, Plan(host).Plan.WorldPasses(cameras));

        // With the screen covered from above, neither the world nor the canvases are drawn, though
        // the scene itself has not changed.
        var (covered, _) = Plan(host, coveredAbove: true);
        Assert.Equal(0, covered.WorldPasses(cameras));
        Assert.False(covered.Canvases);
    }

    [Fact]
    public void AMissionInPlayDrawsItsWorld()
    {
        using var host = WholeGame.Start(scene: SceneTable.City1);
        host.Store.SetInt("FirstTime", -1);
        host.Store.SetInt("city", 1);
        host.Store.SetInt("currentmission", 3);
        // Waits for the state itself rather than a fixed number of frames; the seconds are only a
        // limit.
        host.RunUntil(() => host.CanClick("MissionStartButton"), 30f, "the briefing");
        host.Click("MissionStartButton");
        host.RunUntil(() => General.allowGameStart, 10f, "the start of play");
        host.RunFrames(30);
        var (plan, cameras) = Plan(host);
        Assert.True(plan.WorldPasses(cameras) >= 1, $"frame {host.Frame}: {cameras} cameras, plan {plan}");
        // Both starting points at zero mean that no part of the interface is taken as hidden.
        Assert.Equal((0, 0), (plan.FirstCanvas, plan.FirstGraphic));
    }

    [Theory]
    [InlineData("opaque, whole screen", 1f, 0f, 0f, 1f, true)]
    [InlineData("a shade see-through", 0.99f, 0f, 0f, 1f, false)]
    [InlineData("one pixel short on the right", 1f, 0f, -1f, 1f, false)]
    [InlineData("rounded corners", 1f, 12f, 0f, 1f, false)]
    [InlineData("rounded, corners past the edges", 1f, 12f, 40f, 1f, true)]
    [InlineData("half filled", 1f, 0f, 0f, 0.5f, false)]
    public void AnImageCoversTheScreenOnlyWhenEveryPixelIsPaintedOpaque(string what, float alpha, float radius, float grow, float fill, bool covers)
    {
        // With both popups closed the bare menu leaves the world in view, so only the test image
        // can take it away.
        using var host = Menu("BonusClose", "OfferClose");
        var canvasObject = host.Runtime.ActiveScene!.CreateObject("TestCanvas");
        var canvas = canvasObject.Add<Canvas>();
        // Sorted high to lie above the menu's own canvases.
        canvas.SortingOrder = 50;
        var page = host.Runtime.ActiveScene.CreateObject("TestPage", canvasObject.Transform);
        var rt = page.Add<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        // With the anchors stretched to the parent's corners, SizeDelta is shared by opposite
        // edges, hence twice grow. At 40 each edge moves out by 40, which carries corners of
        // radius 12 off the screen; at -1 the image falls a pixel short.
        rt.SizeDelta = new Vector2(grow * 2f, grow * 2f);
        var img = page.Add<EngineImage>();
        img.Color = new Color(0.1f, 0.1f, 0.1f, alpha);
        img.CornerRadius = radius;
        img.FillAmount = fill;
        host.RunFrame();
        // Tests the rule on the image alone, then its effect on the plan: the world is dropped
        // exactly when the image covers.
        Assert.True(PassPlan.CoversScreen(img, canvas) == covers, what);
        var (plan, _) = Plan(host);
        Assert.True(plan.World != covers, $"{what}: {plan}");
    }
}
