/*
 * Builds a headless game of one scene, numbered 0, from a callback given by the test. Start wraps
 * the callback in a UiScene, passes Build to the bare game as the scene's builder, sets the
 * input's screen size and runs one frame before it returns the host. Build fills the scene and
 * canvas properties and then calls the callback, so the object helpers work from that point on and
 * not earlier.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.UI;

namespace Longshot.Tests.Fixtures;

/// <summary>A one-scene game whose scene the test builds, with helpers to make UI objects.</summary>
internal sealed class UiScene
{
    private readonly Action<UiScene> build;
    private UiScene(Action<UiScene> build) => this.build = build;

    public Scene Scene { get; private set; } = null!;
    public GameObject CanvasObject { get; private set; } = null!;
    public Canvas Canvas { get; private set; } = null!;

    public static HeadlessHost Start(Action<UiScene> build, int width = 1280, int height = 720)
    {
        var ui = new UiScene(build);
        var host = Bare.Host(new BareGame().Scene(0, ui.Build, "ui-test"));
        host.Input.SetScreenSize(width, height);
        host.RunFrame();
        return host;
    }

    private void Build(Scene scene)
    {
        // All three must be set before the callback runs: Box creates objects through Scene and
        // falls back to CanvasObject when its parent is null.
        Scene = scene;
        CanvasObject = scene.CreateObject("Canvas");
        Canvas = CanvasObject.Add<Canvas>();
        build(this);
    }

    public GameObject NewCanvas(string name, int sortingOrder)
    {
        var go = Scene.CreateObject(name);
        go.Add<Canvas>().SortingOrder = sortingOrder;
        return go;
    }

    /// <summary>An object with a RectTransform at a fixed place, an Image when a colour is given.</summary>
    public GameObject Box(string name, GameObject? parent, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var go = Scene.CreateObject(name, (parent ?? CanvasObject).Transform);
        var rt = go.Add<RectTransform>();
        // Putting both anchors on one point keeps the box from stretching with its parent, so
        // SizeDelta is its real size.
        rt.AnchorMin = anchor; rt.AnchorMax = anchor; rt.Pivot = anchor;
        rt.AnchoredPosition = position; rt.SizeDelta = size;
        if (color is { } c) go.Add<Image>().Color = c;
        return go;
    }

    public Button Button(string name, GameObject? parent, Vector2 position, Vector2 size, Action onClick)
    {
        var go = Box(name, parent, new(0, 0), position, size, Color.White);
        var b = go.Add<Button>();
        b.AddListener(onClick);
        return b;
    }
}
