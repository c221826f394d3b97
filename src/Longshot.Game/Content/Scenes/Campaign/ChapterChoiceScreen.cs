using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Campaign;

/// <summary>The chapter choice: three chapter cards, the coin balance, back and more games.</summary>
internal static class ChapterChoiceScreen
{
    public static readonly Vector2 CardSize = new(360f, 380f);
    private const float CardGap = 32f;

    public const string Chapter2LockText = "Finish chapter 1 to unlock";
    public const string RegionsText = "Short levels in four regions";

    /// <param name="onBack">What the back button and Esc do besides closing the panel.</param>
    public static CityChoice Build(Transform canvasRoot, Action onBack)
    {
        var root = UiKit.Node(canvasRoot, "CityChoice", UiPlace.Fill());
        root.Add<Panel>();
        UiKit.Background(root.Transform, "CityChoiceBackground");
        var choice = root.Add<CityChoice>();
        choice.mainPanel = root;
        var r = root.Transform;

        BackButton.Build(r, "CityChoiceBack", () =>
        {
            root.SetActive(false);
            onBack();
        });
        UiKit.Title(r, "CityChoiceTitle", "SELECT CHAPTER", UiPlace.Top(new(640f, 60f), new(0f, 16f)));
        var coins = UiControls.IconValue(r, "CityChoiceCoins", IconKind.Coin, "0", UiPlace.TopRight(new(180f, 44f), new(-24f, 24f)), pill: true);
        choice.coins = coins.Value;

        choice.Chapter1 = Card(r, "Chapter1", 0, "CHAPTER 1", "30 missions", IconKind.Crosshair, choice.city1);
        choice.Chapter2 = Card(r, "Chapter2", 1, "CHAPTER 2", "30 missions", IconKind.Star, choice.city2);
        // the third card leads to the region levels, in the "Station" scene
        var regionsLoad = SceneLoadPanel.Build(canvasRoot.GameObject.Scene, "RegionsLoad");
        Card(r, "Regions", 2, "REGIONS", RegionsText, IconKind.Energy, () => OpenRegions(regionsLoad));
        choice.city2Lock = Lock(r, CardPlace(1));

        UiControls.Secondary(r, "MoreGames", "MORE GAMES", UiPlace.Bottom(new(260f, 52f), new(0f, -28f)), choice.ShowAd, IconKind.Play);
        return choice;
    }

    /// <summary>Opens the browser on the train yard, at the level it last showed (the first on a new run).</summary>
    private static void OpenRegions(SceneLoadPanel load)
    {
        if (load.IsLoading) return;
        load.Store.Set(ProgressKeys.SelectedRegion, RegionLevels.TrainYardRegion);
        if (LevelsHandler.levelNumber < 1) LevelsHandler.levelNumber = 1;
        load.LoadAsync(RegionRules.StationScene);
    }

    /// <summary>A chapter card: a big button with an icon, the chapter's name and a caption.</summary>
    private static Button Card(Transform parent, string name, int column, string title, string caption, IconKind icon, Action? onClick)
    {
        var style = ButtonStyle.Secondary;
        var back = UiKit.Box(parent, name, CardPlace(column), style.Normal, UiKit.PanelRadius, style.Edge);
        var button = back.GameObject.Add<Button>();
        ButtonLook.Apply(button, back, style);
        if (onClick is not null) button.AddListener(onClick);
        var c = back.Transform;
        UiKit.Disc(c, name + "Ring", new(0f, -70f), 150f, Palette.PanelEdge);
        UiKit.Disc(c, name + "Glass", new(0f, -70f), 144f, Palette.Night);
        UiKit.Icon(c, name + "Icon", icon, UiPlace.Center(new(84f, 84f), new(0f, -70f)), Palette.Accent);
        UiKit.Title(c, name + "Name", title, UiPlace.Center(new(320f, 44f), new(0f, 70f)), FontSizes.Heading);
        UiKit.Label(c, name + "Caption", caption, UiPlace.Center(new(320f, 32f), new(0f, 116f)), FontSizes.Small, Palette.TextDim);
        return button;
    }

    private static UiPlace CardPlace(int column) => UiPlace.Center(CardSize, new((column - 1) * (CardSize.X + CardGap), 20f));

    /// <summary>
    /// The lock over chapter 2: the card again, with a lock for its icon and what it takes to open it.
    /// It lies over the card rather than in it, so the card's disabled fade does not let the card show through.
    /// </summary>
    private static GameObject Lock(Transform parent, UiPlace place)
    {
        var cover = UiKit.Box(parent, "City2Lock", place, Color.FromHex("#232B36"), UiKit.PanelRadius, Palette.PanelEdge);
        cover.RaycastTarget = false;
        var c = cover.Transform;
        UiKit.Disc(c, "City2LockRing", new(0f, -70f), 150f, Palette.PanelEdge);
        UiKit.Disc(c, "City2LockGlass", new(0f, -70f), 144f, Palette.Night);
        UiKit.Icon(c, "City2LockIcon", IconKind.Lock, UiPlace.Center(new(84f, 84f), new(0f, -70f)), Palette.TextDim);
        UiKit.Title(c, "City2LockName", "CHAPTER 2", UiPlace.Center(new(320f, 44f), new(0f, 70f)), FontSizes.Heading, Palette.TextDim);
        UiKit.Label(c, "City2LockText", Chapter2LockText, UiPlace.Center(new(320f, 32f), new(0f, 116f)), FontSizes.Small, Palette.Accent, bold: true);
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }
}
