using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes;

/// <summary>
/// The main menu until its full screens arrive: it opens the other scenes the way the real menu
/// does and lets the player quit.
/// </summary>
public static class MenuInterimScene
{
    public const string LaterText = "The full menu, the chapters and the gun shop arrive in a later update.";

    public static IEnumerable<float> Build(Scene scene)
    {
        var runtime = scene.Runtime;
        var canvas = UiKit.Canvas(scene, "MenuCanvas");
        var root = canvas.Transform;
        UiKit.Background(root);
        yield return 0.25f;

        UiKit.Title(root, "MenuTitle", "LONGSHOT", UiPlace.Top(new(900f, 80f), new(0f, 40f)), FontSizes.Title);
        UiKit.Label(root, "MenuSubtitle", "Scene 2: main menu", UiPlace.Top(new(900f, 40f), new(0f, 128f)), FontSizes.Heading, Palette.Accent, bold: true);
        UiKit.Label(root, "MenuLater", LaterText, UiPlace.Top(new(1000f, 36f), new(0f, 176f)), FontSizes.Body, Palette.TextDim);
        yield return 0.5f;

        var loads = SceneLoadPanel.Build(root);
        var column = UiKit.Panel(root, "MenuPanel", UiPlace.Center(new(440f, 340f), new(0f, 70f)));
        yield return 0.75f;

        var c = column.Transform;
        // a mission start goes through the loader; the armory and the barracks open directly
        Item(c, 0, "MissionsButton", "City 2 missions", ButtonKind.Primary, IconKind.Play, () => Open(loads, SceneTable.City2, SceneTable.Loader));
        Item(c, 1, "ArmoryButton", "Armory", ButtonKind.Secondary, IconKind.Crosshair, () => Open(loads, SceneTable.City1, SceneTable.City1));
        Item(c, 2, "BarracksButton", "Barracks", ButtonKind.Secondary, IconKind.Star, () => Open(loads, SceneTable.Barracks, SceneTable.Barracks));
        Item(c, 3, "QuitButton", "Quit", ButtonKind.Danger, IconKind.Cross, () =>
        {
            runtime.Services.App.Quit();
            runtime.QuitRequested = true;
        });
        yield return 1f;
    }

    private static void Open(SceneLoadPanel loads, int leveltoload, int scene)
    {
        if (loads.IsLoading) return; // one load per visit; a late press must not change the hand-off
        MainMenuScript.leveltoload = leveltoload;
        loads.LoadAsync(scene);
    }

    private static void Item(Transform column, int row, string name, string label, ButtonKind kind, IconKind icon, Action onClick)
        => UiControls.Button(column, name, label, UiPlace.Top(new(360f, 56f), new(0f, 36f + row * 72f)), kind, onClick, icon);
}
