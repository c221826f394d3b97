/*
 * Checks canvas layout, draw order, fading and stacking through a headless host that runs real
 * frames without a window. Each test builds a small scene in the UiScene.Start callback, finds its
 * objects again by name and compares their rectangles or the canvas draw list with numbers worked
 * out by hand. Rectangles are in canvas units, with the origin at the top left and y growing
 * downwards. A test that changes the scene after the start runs another frame before it reads the
 * result.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Tests.UI;

/// <summary>
/// Sharing a collection keeps xUnit from running this class in parallel with other classes of the
/// "Runtime" collection.
/// </summary>
[Collection("Runtime")]
public sealed class LayoutTests
{
    /// <summary>
    /// Each row gives the screen size, the box to look up and its expected x, y, width and height
    /// in canvas units. At 1440×900 the scale is min(1.125, 1.25) = 1.125, so the canvas is
    /// 1280×800 and the bottom right box starts at 1280 - 20 - 200 = 1060 and 800 - 10 - 50 = 740.
    /// </summary>
    public static TheoryData<int, int, string, float, float, float, float> Cases() => new()
    {
        // 16:9 is the reference itself
        { 1280, 720, "topleft", 20, 10, 200, 50 },
        { 1280, 720, "bottomright", 1060, 660, 200, 50 },
        { 1280, 720, "center", 540, 335, 200, 50 },
        { 1280, 720, "stretch", 10, 20, 1250, 690 },
        { 1280, 720, "topstretch", 0, 0, 1280, 80 },
        // 16:10 keeps the width and grows the reference height to 800
        { 1440, 900, "topleft", 20, 10, 200, 50 },
        { 1440, 900, "bottomright", 1060, 740, 200, 50 },
        { 1440, 900, "center", 540, 375, 200, 50 },
        { 1440, 900, "stretch", 10, 20, 1250, 770 },
        // 21:9 keeps the height and grows the width to 1706.67
        { 2560, 1080, "bottomright", 1486.667f, 660, 200, 50 },
        { 2560, 1080, "center", 753.333f, 335, 200, 50 },
        { 2560, 1080, "stretch", 10, 20, 1676.667f, 690 },
        { 2560, 1080, "topstretch", 0, 0, 1706.667f, 80 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnchorsPivotAndStretchFollowTheScreen(int w, int h, string which, float x, float y, float width, float height)
    {
        using var host = UiScene.Start(ui =>
        {
            ui.Box("topleft", null, new(0, 0), new(20, 10), new(200, 50), Color.White);
            ui.Box("bottomright", null, new(1, 1), new(-20, -10), new(200, 50), Color.White);
            ui.Box("center", null, new(0.5f, 0.5f), new(0, 0), new(200, 50), Color.White).Get<RectTransform>()!.Pivot = new(0.5f, 0.5f);
            // The insets run left, top, right, bottom: at 1280×720 the width is 1280 - 10 - 20 =
            // 1250 and the height 720 - 20 - 10 = 690.
            ui.Box("stretch", null, Vector2.Zero, Vector2.Zero, Vector2.Zero, Color.White).Get<RectTransform>()!.Stretch(10, 20, 20, 10);
            var top = ui.Box("topstretch", null, Vector2.Zero, Vector2.Zero, Vector2.Zero, Color.White).Get<RectTransform>()!;
            // With the anchors spread over the full width, SizeDelta.X is added to the canvas
            // width, so 0 means exactly as wide; vertically the anchors coincide, so 80 is the
            // height itself.
            top.AnchorMin = new(0, 0); top.AnchorMax = new(1, 0); top.Pivot = new(0.5f, 0); top.SizeDelta = new(0, 80);
        }, w, h);
        host.RunFrame();
        var r = host.Find(which).Get<RectTransform>()!.Rect;
        Assert.Equal(x, r.X, 0.01f);
        Assert.Equal(y, r.Y, 0.01f);
        Assert.Equal(width, r.Width, 0.01f);
        Assert.Equal(height, r.Height, 0.01f);
        var canvas = host.Find("Canvas").Get<Canvas>()!;
        // The smaller ratio wins, so the 1280×720 reference area always fits and the other axis
        // gets the extra room.
        Assert.Equal(MathF.Min(w / 1280f, h / 720f), canvas.Scale, 1e-4f);
        // nothing placed on an edge is cut off
        Assert.True(canvas.Rect.Encloses(r));
    }

    [Fact]
    public void ChildrenFollowParentRotationScaleAndPivot()
    {
        using var host = UiScene.Start(ui =>
        {
            var parent = ui.Box("parent", null, new(0, 0), new(100, 100), new(200, 100), Color.White);
            var prt = parent.Get<RectTransform>()!;
            prt.Pivot = new(0.5f, 0.5f);
            prt.RotationDegrees = 90f;
            parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
            var child = ui.Box("child", parent, new(1, 0.5f), Vector2.Zero, new(20, 20), Color.White);
            child.Get<RectTransform>()!.Pivot = new(0.5f, 0.5f);
        });
        var parent = host.Find("parent").Get<RectTransform>()!;
        var child = host.Find("child").Get<RectTransform>()!;
        // the parent's layout rect: pivot (0.5,0.5) sits at (100,100)
        Assert.Equal(new UiRect(0, 50, 200, 100), parent.Rect);
        // the child's centre is the parent's right-middle point (200,100), turned 90° counter-clockwise
        // about the parent's pivot (100,100) and doubled: straight up, 200 away
        var c = child.CanvasCenter;
        Assert.Equal(100f, c.X, 0.01f);
        Assert.Equal(-100f, c.Y, 0.01f);
        // The child's 20 units are doubled by the parent's scale; the quarter turn leaves a
        // square's bounds unchanged.
        Assert.Equal(40f, child.CanvasBounds.Width, 0.01f);
        Assert.True(child.ContainsCanvasPoint(new Vector2(100, -100)));
        // This is where the child would be without the parent's rotation and scale, so hit testing
        // must use the transformed shape.
        Assert.False(child.ContainsCanvasPoint(new Vector2(200, 100)));
    }

    [Fact]
    public void GroupsPanelsAndDisabledControlsFadeTheirSubtreeInDrawOrder()
    {
        using var host = UiScene.Start(ui =>
        {
            // The image's own alpha of 0.5 and the group's alpha of 0.5 multiply to the 0.25
            // expected below. Only the group's share reaches the children, which is why the button
            // expects 0.5 × 0.4 and not 0.25 × 0.4.
            var group = ui.Box("group", null, new(0, 0), Vector2.Zero, new(400, 400), new Color(1, 1, 1, 0.5f));
            group.Add<CanvasGroup>().Alpha = 0.5f;
            var button = ui.Button("button", group, new(10, 10), new(100, 40), () => { });
            button.Interactable = false;
            // The label has no fade of its own, so its 0.2 shows that the disabled button's 0.4
            // passes down to its children.
            ui.Box("label", button.GameObject, new(0, 0), Vector2.Zero, new(10, 10)).Add<Text>().text = "x";
            ui.Box("after", null, new(0, 0), Vector2.Zero, new(10, 10), Color.Red);
        });
        var canvas = host.Find("Canvas").Get<Canvas>()!;
        // A parent is drawn before its children and siblings in the order they were created, so
        // "after" comes last and covers the rest.
        Assert.Equal(new[] { "group", "button", "label", "after" }, canvas.DrawList.Select(g => g.Name));
        Assert.Equal(0.25f, host.Find("group").Get<Image>()!.DrawColor.A, 1e-4f);
        Assert.Equal(0.5f * 0.4f, host.Find("button").Get<Image>()!.DrawColor.A, 1e-4f);
        Assert.Equal(0.5f * 0.4f, host.Find("label").Get<Text>()!.EffectiveAlpha, 1e-4f);
        Assert.Equal(1f, host.Find("after").Get<Image>()!.DrawColor.A);

        host.Find("group").SetActive(false);
        host.RunFrame();
        Assert.Equal(new[] { "after" }, canvas.DrawList.Select(g => g.Name));
    }

    [Fact]
    public void ANestedCanvasDrawsItsOwnSubtreeAndADisabledCanvasNothing()
    {
        using var host = UiScene.Start(ui =>
        {
            ui.Box("outer", null, new(0, 0), Vector2.Zero, new(10, 10), Color.White);
            // Created without a colour, this box has no graphic of its own and shows up in neither
            // draw list.
            var nested = ui.Box("nested", null, new(0, 0), Vector2.Zero, new(10, 10));
            nested.Add<Canvas>().SortingOrder = 3;
            ui.Box("inner", nested, new(0, 0), Vector2.Zero, new(10, 10), Color.White);
        });
        var outer = host.Find("Canvas").Get<Canvas>()!;
        var nested = host.Find("nested").Get<Canvas>()!;
        Assert.Equal(new[] { "outer" }, outer.DrawList.Select(g => g.Name));
        Assert.Equal(new[] { "inner" }, nested.DrawList.Select(g => g.Name));
        var es = host.Runtime.GetModule<EventSystem>()!;
        // The event system lists the canvases with the higher SortingOrder last.
        Assert.Equal(new[] { outer, nested }, es.Canvases);

        nested.Enabled = false;
        host.RunFrame();
        Assert.Empty(nested.DrawList);
        Assert.Equal(new[] { "outer" }, outer.DrawList.Select(g => g.Name));
        // A disabled canvas also leaves its children without a layout, so code must check
        // IsLaidOut before relying on their rectangles.
        Assert.False(host.Find("inner").Get<RectTransform>()!.IsLaidOut);
        Assert.Equal(new[] { outer }, es.Canvases);
    }

    [Fact]
    public void AStackPlacesActiveChildrenInOrderAndFitsAroundThem()
    {
        using var host = UiScene.Start(ui =>
        {
            var list = ui.Box("list", null, new(0, 0), new(100, 50), new(300, 10));
            var stack = list.Add<StackLayout>();
            stack.Spacing = 10; stack.PaddingTop = 5; stack.PaddingBottom = 5; stack.PaddingLeft = 20; stack.FitContent = true;
            // The stack overrides the centre anchor, the 999 offset and the width of 50; only the
            // heights 40, 50 and 60 survive.
            for (var i = 0; i < 3; i++) ui.Box("item" + i, list, new(0.5f, 0.5f), new(999, 999), new(50, 40 + 10 * i), Color.White);
        });
        Rect(host, "list", new UiRect(100, 50, 300, 5 + 40 + 10 + 50 + 10 + 60 + 5));
        // The left padding moves x to 100 + 20 and narrows the width to 300 - 20 = 280. Downwards,
        // 50 + 5 = 55, then 55 + 40 + 10 = 105, then 105 + 50 + 10 = 165.
        Rect(host, "item0", new UiRect(120, 55, 280, 40));
        Rect(host, "item1", new UiRect(120, 105, 280, 50));
        Rect(host, "item2", new UiRect(120, 165, 280, 60));

        host.Find("item1").SetActive(false);
        host.RunFrame();
        // An inactive child gives up both its height and its spacing, so item2 moves up to the
        // place item1 had.
        Rect(host, "item2", new UiRect(120, 105, 280, 60));
        Rect(host, "list", new UiRect(100, 50, 300, 5 + 40 + 10 + 60 + 5));
    }

    /// <summary>
    /// Compares layout rectangles with a tolerance of 0.01 and finds objects even when they are
    /// inactive.
    /// </summary>
    private static void Rect(Longshot.Engine.Hosting.HeadlessHost host, string name, UiRect expected)
    {
        var r = host.Runtime.ActiveScene!.FindIncludingInactive(name)!.Get<RectTransform>()!.Rect;
        Assert.Equal(expected.X, r.X, 0.01f);
        Assert.Equal(expected.Y, r.Y, 0.01f);
        Assert.Equal(expected.Width, r.Width, 0.01f);
        Assert.Equal(expected.Height, r.Height, 0.01f);
    }

    [Fact]
    public void LayingOutAgainAllocatesNothing()
    {
        using var host = UiScene.Start(ui =>
        {
            for (var i = 0; i < 20; i++)
            {
                var b = ui.Button("b" + i, null, new(10, 30 * i), new(100, 25), () => { });
                ui.Box("t" + i, b.GameObject, new(0, 0), Vector2.Zero, new(100, 25)).Add<Text>().text = "<color=orange>Play</color> now";
            }
        });
        IRuntimeModule es = host.Runtime.GetModule<EventSystem>()!;
        // One full pass before measuring lets first-use allocations happen outside the measured
        // block.
        es.BeginFrame();
        es.EndFrame();
        Steady.AllocatesNothing(() =>
        {
            for (var i = 0; i < 10; i++)
            {
                // Button i covers y from 30i to 30i + 25, so 15 + 30i always lands inside it and
                // each pass changes the hovered button.
                host.Input.SetPointer(new Vector2(50, 15 + 30 * i)); // hovering from button to button
                es.BeginFrame();
                es.EndFrame();
            }
        }, "laying out ten times");
    }

    [Fact]
    public void AGraphicMayComeBeforeItsRectTransform()
    {
        using var host = UiScene.Start(ui =>
        {
            var go = ui.Scene.CreateObject("late", ui.CanvasObject.Transform);
            // The image is added before any RectTransform exists; the later Add must still leave
            // exactly one, and the image must see the rectangle placed through it.
            go.Add<Image>();
            var rt = go.Add<RectTransform>();
            rt.Place(UiAnchor.TopLeft, new Vector2(5, 6), new Vector2(70, 80));
            ui.Scene.CreateObject("bare", ui.CanvasObject.Transform).Add<Text>().text = "hi";
        });
        Assert.Equal(new UiRect(5, 6, 70, 80), host.Find("late").Get<Image>()!.RectTransform.Rect);
        Assert.Single(host.Find("late").GetAll<RectTransform>());
        // with none at all it gets the default: 100×100 in the middle
        Assert.Equal(new UiRect(590, 310, 100, 100), host.Find("bare").Get<RectTransform>()!.Rect);
    }
}
