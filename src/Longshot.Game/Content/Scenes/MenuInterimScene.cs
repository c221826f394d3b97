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

        UiKit.Title(root, "MenuTitle", "LONGSHOT", UiPlace.Top(new(900f, 80f), new(0f, 76f)), FontSizes.Title);
        UiKit.Label(root, "MenuSubtitle", "Scene 2: main menu", UiPlace.Top(new(900f, 40f), new(0f, 160f)), FontSizes.Heading, Palette.Accent, bold: true);
        UiKit.Label(root, "MenuLater", LaterText, UiPlace.Top(new(1000f, 36f), new(0f, 206f)), FontSizes.Body, Palette.TextDim);
        yield return 0.5f;

        Balances(root, runtime.Services.Store);
        var loads = SceneLoadPanel.Build(scene);
        var column = UiKit.Panel(root, "MenuPanel", UiPlace.Center(new(440f, 340f), new(0f, 100f)));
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

    /// <summary>The balances as stored, top right; the coin balance only once its holder has seeded it.</summary>
    private static void Balances(Transform root, Engine.Store.PrefStore store)
    {
        var shown = new List<(string Key, IconKind Icon)>();
        if (store.HasKey("Coin")) shown.Add(("Coin", IconKind.Coin));
        shown.Add(("cash", IconKind.Cash));
        shown.Add(("gold", IconKind.Gold));
        shown.Add(("energy", IconKind.Energy));
        for (var i = 0; i < shown.Count; i++)
        {
            var (key, icon) = shown[i];
            var x = -24f - (shown.Count - 1 - i) * 152f;
            UiControls.IconValue(root, key + "Balance", icon, store.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture),
                UiPlace.TopRight(new(140f, 44f), new(x, 20f)), pill: true);
        }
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
