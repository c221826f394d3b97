using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Scenes;

/// <summary>A scene whose content comes in a later update: it names its index and role and leads back.</summary>
public static class PlaceholderScene
{
    public static IEnumerable<float> Build(Scene scene, string role)
    {
        var canvasGo = scene.CreateObject("PlaceholderCanvas");
        canvasGo.Add<Canvas>();
        var rt = canvasGo.Add<RectTransform>();
        rt.AnchorMin = Vector2.Zero; rt.AnchorMax = Vector2.One; rt.SizeDelta = Vector2.Zero;
        var title = scene.CreateObject("SceneTitle", canvasGo.Transform);
        title.Add<RectTransform>().SizeDelta = new(900, 80);
        title.Add<Text>().text = $"Scene {scene.BuildIndex}: {role}";
        yield return 1f;
    }
}
