using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes;

/// <summary>
/// The screen of a scene whose content arrives in a later update: it names the scene's index and role
/// and leads back to the main menu through the loader.
/// </summary>
public static class InterimScene
{
    public const string LaterText = "Its content arrives in a later update.";

    public static IEnumerable<float> Build(Scene scene, string role)
    {
        var canvas = UiKit.Canvas(scene, "InterimCanvas");
        var root = canvas.Transform;
        UiKit.Background(root);
        UiKit.Title(root, "Wordmark", "LONGSHOT", UiPlace.TopLeft(new(300f, 48f), new(40f, 28f)), FontSizes.Heading, Palette.Accent, TextAnchor.MiddleLeft);
        yield return 0.25f;

        var panel = UiKit.Panel(root, "InterimPanel", UiPlace.Center(new(760f, 420f)), "SCENE " + scene.BuildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        yield return 0.5f;

        var body = panel.Transform;
        UiKit.Label(body, "SceneRole", role, UiPlace.Row(0f, 80f, 104f, 40f), FontSizes.Heading, Palette.Text);
        UiKit.Label(body, "SceneLater", LaterText, UiPlace.Row(0f, 40f, 196f, 40f), FontSizes.Body, Palette.TextDim);
        yield return 0.75f;

        var back = UiControls.Primary(body, "BackToMenu", "BACK TO MAIN MENU",
            new UiPlace(new(0.5f, 1f), new(0.5f, 1f), new(0.5f, 1f), new(0f, -32f), new(400f, 56f)),
            () => BackToMenu(scene.Runtime), IconKind.Home);
        UiKit.Label(root, "BackHint", "Esc: back to main menu", UiPlace.Bottom(new(600f, 30f), new(0f, -24f)), FontSizes.Small, Palette.TextDim);
        scene.CreateObject("Keys").Add<BackKey>().button = back;
        yield return 1f;
    }

    /// <summary>Back to the menu the usual way: through the loader with the menu as its target.</summary>
    public static void BackToMenu(Runtime runtime)
    {
        MainMenuScript.leveltoload = SceneTable.MainMenu;
        runtime.SceneManager.LoadScene(SceneTable.Loader);
    }
}
