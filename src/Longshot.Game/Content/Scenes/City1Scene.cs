using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes;

/// <summary>
/// Scene 1: the first city under a slow camera flight, until its missions arrive. A small panel names
/// the scene and its role; Esc or the button leads back to the main menu through the loader.
/// </summary>
public static class City1Scene
{
    /// <summary>The share of the load the district takes; the camera and the panel take the rest.</summary>
    private const float DistrictShare = 0.92f;

    public static IEnumerable<float> Build(Scene scene, string role)
    {
        foreach (var p in City1Environment.Build(scene)) yield return p * DistrictShare;
        var district = City1Environment.Find(scene)!;

        var cam = scene.CreateObject("Main Camera");
        var camera = cam.Add<Camera>();
        camera.FieldOfView = 55f;
        camera.NearClip = 0.5f;
        camera.FarClip = 900f;
        // the sky dome covers every pixel the city leaves, so a plain clear is enough
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = City1Sky.Haze;
        var flight = cam.Add<City1Flyover>();
        flight.center = new Vector3(30f, 0f, -20f);
        if (district.Sky?.GameObject.Get<SkyDome>() is { } sky) sky.follow = cam.Transform;

        Panel(scene, role);
        yield return 1f;
    }

    private static void Panel(Scene scene, string role)
    {
        var canvas = UiKit.Canvas(scene, "City1Canvas");
        var root = canvas.Transform;
        var panel = UiKit.Panel(root, "InterimPanel", UiPlace.BottomLeft(new(440f, 204f), new(24f, -24f)),
            "Scene " + scene.BuildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var body = panel.Transform;
        UiKit.Label(body, "SceneRole", role, UiPlace.Row(0f, 30f, 84f, 24f), FontSizes.Body, Palette.Text, TextAnchor.MiddleLeft);
        UiKit.Label(body, "SceneLater", InterimScene.LaterText, UiPlace.Row(0f, 28f, 122f, 24f), FontSizes.Small, Palette.TextDim, TextAnchor.MiddleLeft);

        var back = UiControls.Secondary(root, "BackToMenu", "Back to main menu", UiPlace.TopRight(new(320f, UiControls.ButtonSize.Y), new(-24f, 24f)),
            () => InterimScene.BackToMenu(scene.Runtime), IconKind.Home);
        // on the panel, not over the sky, where light text would not read
        UiKit.Label(body, "BackHint", "Esc: back to main menu", UiPlace.Row(0f, 28f, 152f, 24f), FontSizes.Small, Palette.TextDim, TextAnchor.MiddleLeft);
        scene.CreateObject("Keys").Add<BackKey>().button = back;
    }
}
