/*
 * Builds the main menu's title block and its column of buttons under one full-size node, which the
 * scene stores as the menu's mainObject. Rows are stacked by a running y that Item advances after
 * each button, so the order of the calls is the order on screen. Each button goes through
 * MainMenuScene.Wire, which puts the click sound before the menu's own action.
 */
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>The menu body (the menu's mainObject): the game's name and the column of menu buttons, left of the rifle.</summary>
public static class MenuBody
{
    public const float ColumnWidth = 360f;
    private const float Row = 60f;
    private const float Gap = 14f;

    public static GameObject Build(Transform canvas, MainMenuScript menu)
    {
        var body = UiKit.Node(canvas, "MainObject", UiPlace.Fill());
        var b = body.Transform;
        UiKit.Title(b, "MenuTitle", "LONGSHOT", UiPlace.TopLeft(new(ColumnWidth, 60f), new(56f, 112f)), FontSizes.Title, Palette.Text, TextAnchor.MiddleLeft);
        UiKit.Box(b, "MenuTitleRule", UiPlace.TopLeft(new(120f, 3f), new(58f, 176f)), Palette.Accent).RaycastTarget = false;
        UiKit.Label(b, "MenuSubtitle", "SNIPER MISSIONS", UiPlace.TopLeft(new(ColumnWidth, 30f), new(58f, 186f)), FontSizes.Small, Palette.TextDim,
            TextAnchor.MiddleLeft, bold: true);

        // Four gaps and five rows plus a margin of 24 at top and bottom make 404. A new row must
        // raise both counts, or the last button leaves the panel.
        var column = UiKit.Panel(b, "MenuColumn", UiPlace.TopLeft(new(ColumnWidth + 48f, 5 * Row + 4 * Gap + 48f), new(32f, 232f))).Transform;
        var y = 24f;
        Item(column, menu, "PlayButton", "PLAY", ButtonKind.Primary, IconKind.Play, menu.PlayFunction, ref y);
        Item(column, menu, "ArmoryButton", "ARMORY", ButtonKind.Secondary, IconKind.Crosshair, menu.ArmoryFunction, ref y);
        Item(column, menu, "BarracksButton", "BARRACKS", ButtonKind.Secondary, IconKind.Home, menu.BarracksFunction, ref y);

        // two half-width buttons side by side
        var half = (ColumnWidth - Gap) / 2f;
        MainMenuScene.Wire(UiControls.Button(column, "RateButton", "RATE US", UiPlace.TopLeft(new(half, Row), new(24f, y)), ButtonKind.Secondary,
            icon: IconKind.Star), menu, menu.RateUsFunction);
        MainMenuScene.Wire(UiControls.Button(column, "MoreGamesButton", "MORE GAMES", UiPlace.TopLeft(new(half, Row), new(24f + half + Gap, y)),
            ButtonKind.Secondary, fontSize: FontSizes.Small), menu, menu.MoreGamesFunction);
        // The pair bypasses Item, so the step to the next row is made by hand; without it QUIT
        // would cover both buttons.
        y += Row + Gap;
        // Runs the same Backbutton that MenuBackKey calls for Esc on the bare menu, so both take
        // one path.
        Item(column, menu, "QuitButton", "QUIT", ButtonKind.Danger, IconKind.Cross, menu.Backbutton, ref y);

        UiKit.Label(b, "MenuHint", "Esc: back or quit", UiPlace.BottomLeft(new(ColumnWidth, 30f), new(56f, -20f)), FontSizes.Small, Palette.TextDim,
            TextAnchor.MiddleLeft);
        return body;
    }

    /// <summary>
    /// Places one full-width button at y and moves y on by 74. The first four rows thus start at
    /// 24, 98, 172 and 246.
    /// </summary>
    private static void Item(Transform column, MainMenuScript menu, string name, string label, ButtonKind kind, IconKind icon, Action action, ref float y)
    {
        MainMenuScene.Wire(UiControls.Button(column, name, label, UiPlace.TopLeft(new(ColumnWidth, Row), new(24f, y)), kind, icon: icon), menu, action);
        y += Row + Gap;
    }
}
