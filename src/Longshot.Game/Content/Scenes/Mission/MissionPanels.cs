using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Longshot.Game.MissionRules;
using Longshot.Game.Rewards;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>
/// The level manager's screens on the mission canvas: the play HUD (health, gameplay controls, skip,
/// head-shot badge, blood), the briefing, pause, settings, the short loading panel, the completion,
/// failure and rating windows, and the canvas shown when the last mission is left. Every control calls
/// the level manager's operation of the same role.
/// </summary>
public static partial class MissionPanels
{
    /// <summary>The briefing stays up while the mission canvas is switched off for the intro, so it has a canvas of its own.</summary>
    public const int BriefingOrder = 60;
    public const string BriefingCanvasName = "BriefingCanvas";
    public const int FinishOrder = 200;

    private static readonly Vector2 WindowSize = new(720f, 460f);
    private const float WindowButtonWidth = 230f;
    private const float ButtonGap = 20f;

    /// <summary>
    /// Builds every panel under <paramref name="canvasRoot"/> (given a canvas when it has none) with the
    /// controls wired to <paramref name="general"/>; returns what the level manager references.
    /// </summary>
    public static MissionPanelParts Build(Transform canvasRoot, General general)
    {
        var canvas = canvasRoot.GameObject.Get<Canvas>() ?? canvasRoot.GameObject.Add<Canvas>();
        canvas.SortingOrder = GeneralRules.CanvasOrder;
        if (canvasRoot.GameObject.Get<RectTransform>() is null) UiPlace.Fill().ApplyTo(canvasRoot.GameObject.Add<RectTransform>());
        // the balance is read from the store before a reward is added to it, also when the game opened straight into a mission
        canvasRoot.GameObject.Add<Coin_Manager>();

        var hud = BuildHud(canvasRoot, general);
        var briefing = BuildBriefing(canvasRoot);
        var pause = BuildPause(canvasRoot, general);
        var settings = BuildSettings(canvasRoot, general);
        var loading = BuildLoading(canvasRoot);
        var complete = BuildCompletion(canvasRoot, general);
        var failed = BuildFailure(canvasRoot, general);
        var rate = BuildRating(canvasRoot, general);
        var finish = BuildFinish(canvasRoot);

        briefing.Start.Get<Button>()!.AddListener(general.OnStartMission);
        var key = canvasRoot.GameObject.Add<MissionPauseKey>();
        key.general = general;
        MissionAssists.Attach(canvasRoot, general, briefing.Panel, complete.Panel);

        return new MissionPanelParts
        {
            ThisCanvas = canvas,
            CompletePanel = complete.Panel,
            PauseUi = pause,
            FailedUi = failed,
            SettingsUi = settings,
            HeadShot = hud.HeadShot,
            BasicCash = complete.Basic,
            CashBonus = complete.Bonus,
            CombinedCash = complete.Total,
            XpLevel = complete.Rank,
            HeathFg = hud.HealthFill,
            BloodUi = hud.Blood,
            LoadingUi = loading,
            RateUsPanel = rate.Panel,
            Stars = rate.Stars,
            MissionPanel = briefing.Panel,
            MissionStart = briefing.Start,
            MainObjective = briefing.Objective,
            MissionDetails = briefing.Details,
            MissionName = briefing.Name,
            RateNoButton = rate.No,
            RateReportButton = rate.Report,
            MissionFinishCanvas = finish,
            GunTryText = hud.GunTry,
            SkipButton = hud.SkipButton,
            SkipPanelRef = hud.SkipPanel,
            GpPanelRef = hud.Gameplay,
        };
    }

    // ---------------------------------------------------------------- shared pieces

    /// <summary>A centred window over a dim backdrop (hidden): the root to show, and the window to fill.</summary>
    private static (GameObject Root, GameObject Window) Window(Transform parent, string name, string title, Vector2? size = null,
        Color? titleColor = null)
    {
        var root = UiKit.Node(parent, name, UiPlace.Fill());
        root.Add<Panel>();
        // larger than the screen, so it still covers everything while the opening scale runs
        UiKit.Box(root.Transform, name + "Backdrop", UiPlace.Fill(-240f, -240f, -240f, -240f), Palette.Backdrop);
        var window = UiKit.Panel(root.Transform, name + "Window", UiPlace.Center(size ?? WindowSize), string.IsNullOrEmpty(title) ? null : title);
        window.Get<Image>()!.Color = Palette.PopupPanel;
        if (titleColor is { } c && window.Transform.Find(name + "WindowTitle")?.GameObject.Get<Text>() is { } heading) heading.Color = c;
        root.SetActive(false);
        return (root, window);
    }

    /// <summary>A row of equal buttons along the bottom of a window.</summary>
    private static List<Button> ButtonRow(Transform window, float windowWidth, params (string Name, string Label, ButtonKind Kind, Action OnClick, IconKind Icon)[] buttons)
    {
        var width = MathF.Min(WindowButtonWidth, (windowWidth - 64f - ButtonGap * (buttons.Length - 1)) / buttons.Length);
        var total = width * buttons.Length + ButtonGap * (buttons.Length - 1);
        var list = new List<Button>(buttons.Length);
        for (var i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            var x = -total / 2f + width / 2f + i * (width + ButtonGap);
            var place = new UiPlace(new(0.5f, 1f), new(0.5f, 1f), new(0.5f, 1f), new(x, -28f), new(width, UiControls.ButtonSize.Y));
            list.Add(UiControls.Button(window, b.Name, b.Label, place, b.Kind, b.OnClick, b.Icon));
        }
        return list;
    }

    /// <summary>A column of wide buttons under a window's title.</summary>
    private static void ButtonColumn(Transform window, float top, params (string Name, string Label, ButtonKind Kind, Action OnClick, IconKind Icon)[] buttons)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            var place = UiPlace.Top(new(340f, UiControls.ButtonSize.Y), new(0f, top + i * (UiControls.ButtonSize.Y + 16f)));
            UiControls.Button(window, b.Name, b.Label, place, b.Kind, b.OnClick, b.Icon);
        }
    }
}
