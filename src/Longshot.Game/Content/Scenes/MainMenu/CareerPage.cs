using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Longshot.Game.Shell;
using Longshot.Game.Stats;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>The career page: each chapter's missions completed, shots, hits, head shots, accuracy and best times, summed from the missions' records.</summary>
public sealed class CareerPage : Behaviour
{
    public const string ButtonName = "CareerButton";
    public const string RootName = "CareerPanel";
    public static readonly Vector2 WindowSize = new(980f, 560f);
    public static readonly string[] RowCaptions = ["Missions completed", "Shots fired", "Hits", "Head shots", "Accuracy", "Best times, added up"];

    // Set by the scene builder: one value label per row and chapter.
    public Text[][] values = [new Text[RowCaptions.Length], new Text[RowCaptions.Length]];

    public void Open()
    {
        Refresh();
        Popups.Open(GameObject);
    }

    public void Close() => Popups.Close(GameObject);

    /// <summary>Reads every mission's record again: the page is opened rarely, and after any mission.</summary>
    public void Refresh()
    {
        for (var chapter = 0; chapter < values.Length; chapter++)
        {
            var t = CareerTotals.For(Store, chapter + 1);
            var v = values[chapter];
            Set(v, 0, StatsText.Count(t.Completed) + " / " + StatsText.Count(t.Missions));
            Set(v, 1, StatsText.Count(t.Shots));
            Set(v, 2, StatsText.Count(t.Hits));
            Set(v, 3, StatsText.Count(t.HeadShots));
            Set(v, 4, StatsText.Accuracy(t.Shots, t.Hits));
            Set(v, 5, t.Completed > 0 ? StatsText.Time(t.BestSecondsTotal) : "-");
        }
    }

    private static void Set(Text[] row, int i, string s)
    {
        if (i < row.Length && row[i] is { } label) label.text = s;
    }

    /// <summary>The CAREER button on the menu body and the page over the menu's popups; returns the page for Esc.</summary>
    public static CareerPage Build(Transform popups, Transform body, MainMenuScript menu)
    {
        // the menu is where the settings change, so the overlay that applies them is up from here on
        Assists.AssistsOverlay.Ensure(popups.GameObject.Scene.Runtime);
        var root = UiKit.Node(popups, RootName, UiPlace.Fill());
        root.Add<Panel>();
        UiKit.Box(root.Transform, RootName + "Backdrop", UiPlace.Fill(-240f, -240f, -240f, -240f), Palette.Backdrop);
        var window = UiKit.Panel(root.Transform, RootName + "Window", UiPlace.Center(WindowSize), "CAREER");
        window.Get<Image>()!.Color = Palette.PopupPanel;
        var w = window.Transform;
        var page = root.Add<CareerPage>();

        const float labelX = 48f, rowTop = UiKit.PanelTitleHeight + 72f, row = 48f, column = 200f;
        var firstColumn = WindowSize.X - 48f - 2f * column;
        for (var chapter = 0; chapter < 2; chapter++)
        {
            var x = firstColumn + chapter * column;
            UiKit.Label(w, $"CareerChapter{chapter + 1}", chapter == 0 ? "CHAPTER 1" : "CHAPTER 2",
                UiPlace.TopLeft(new(column, 40f), new(x, rowTop - 48f)), FontSizes.Small, Palette.Accent, TextAnchor.MiddleRight, bold: true);
        }
        for (var i = 0; i < RowCaptions.Length; i++)
        {
            var y = rowTop + i * row;
            if (i % 2 == 0) UiKit.Box(w, $"CareerRowBand{i}", UiPlace.TopLeft(new(WindowSize.X - 64f, row), new(32f, y)), Palette.Raised.WithAlpha(0.5f), 8f)
                .RaycastTarget = false;
            UiKit.Label(w, $"CareerCaption{i}", RowCaptions[i], UiPlace.TopLeft(new(firstColumn - labelX, row), new(labelX, y)), FontSizes.Body,
                Palette.TextDim, TextAnchor.MiddleLeft);
            for (var chapter = 0; chapter < 2; chapter++)
                page.values[chapter][i] = UiKit.Label(w, $"CareerValue{chapter + 1}_{i}", "-",
                    UiPlace.TopLeft(new(column, row), new(firstColumn + chapter * column, y)), FontSizes.Body, Palette.Text, TextAnchor.MiddleRight, bold: true);
        }
        MainMenuScene.Wire(UiControls.Primary(w, "CareerClose", "DONE",
            new UiPlace(new(1f, 1f), new(1f, 1f), new(1f, 1f), new(-48f, -32f), new(220f, 56f)), icon: IconKind.Check), menu, page.Close);
        root.SetActive(false);

        MainMenuScene.Wire(UiControls.Secondary(body, ButtonName, "CAREER", UiPlace.TopRight(new(220f, 56f), new(-32f, 100f)), icon: IconKind.Star),
            menu, page.Open);
        return page;
    }
}
