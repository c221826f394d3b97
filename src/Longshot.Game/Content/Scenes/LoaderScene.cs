using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes;

/// <summary>Scene 0 (and 5): title art, the loading bar, the no-connection notice and the store notice.</summary>
public static class LoaderScene
{
    public static IEnumerable<float> Build(Scene scene)
    {
        var canvasGo = scene.CreateObject("LoaderCanvas");
        canvasGo.Add<Canvas>();
        Stretch(canvasGo.Add<RectTransform>());
        var root = canvasGo.Transform;

        var bg = Box(root, "Background", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Color.FromHex("#1B222B"));
        yield return 0.2f;

        var boot = scene.CreateObject("Loader");
        var loading = boot.Add<Loading>();

        var barBack = Box(root, "LoadingBar", new(0.5f, 0.78f), new(0.5f, 0.78f), Vector2.Zero, new(640, 18), Color.FromHex("#232B36"));
        var fill = Box(barBack.Transform, "LoadingBarFill", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Color.FromHex("#FF9900"));
        fill.Get<Image>()!.FillAmount = 0f;
        loading.loadingBar = fill.Get<Image>();

        var notice = Box(root, "NoInternet", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(620, 200), Color.FromHex("#232B36"));
        Label(notice.Transform, "NoInternetTitle", "No internet connection", 32, new(0, -50));
        Label(notice.Transform, "NoInternetText", "Longshot needs a network connection to start.\nWe keep trying and carry on as soon as it is back.", 18, new(0, 30));
        notice.SetActive(false);
        loading.NoInternet = notice;

        var storeNotice = Box(root, "StoreNotice", new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(700, 260), Color.FromHex("#232B36"));
        Label(storeNotice.Transform, "StoreNoticeTitle", "Saved progress could not be read", 32, new(0, -80));
        var okGo = Box(storeNotice.Transform, "StoreNoticeOk", new(0.5f, 1f), new(0.5f, 1f), new(0, -40), new(200, 48), Color.FromHex("#FF9900"));
        okGo.Add<Button>().AddListener(loading.AcknowledgeStoreNotice);
        storeNotice.SetActive(false);
        loading.StoreNotice = storeNotice;
        _ = bg;
        yield return 1f;
    }

    private static void Stretch(RectTransform rt)
    {
        rt.AnchorMin = Vector2.Zero; rt.AnchorMax = Vector2.One; rt.SizeDelta = Vector2.Zero;
    }

    private static GameObject Box(Transform parent, string name, Vector2 amin, Vector2 amax, Vector2 pos, Vector2 size, Color color)
    {
        var go = parent.GameObject.Scene.CreateObject(name, parent);
        var rt = go.Add<RectTransform>();
        rt.AnchorMin = amin; rt.AnchorMax = amax; rt.AnchoredPosition = pos; rt.SizeDelta = size;
        go.Add<Image>().Color = color;
        return go;
    }

    private static void Label(Transform parent, string name, string text, int size, Vector2 pos)
    {
        var go = parent.GameObject.Scene.CreateObject(name, parent);
        var rt = go.Add<RectTransform>();
        rt.AnchoredPosition = pos; rt.SizeDelta = new(600, 60);
        var t = go.Add<Text>();
        t.text = text; t.FontSize = size;
    }
}
