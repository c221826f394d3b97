using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.Content.Ui;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>
/// The bar across the top: rank (level, bar), the player's name, the coin, cash, gold and energy
/// balances (energy with its shop button) and the settings button.
/// </summary>
public static class MenuTopBar
{
    public const float Height = 76f;
    public const float PillWidth = 156f;
    public const float PillHeight = 44f;
    private const float PillGap = 12f;

    public static TopBarParts Build(Transform canvas, MainMenuScript menu)
    {
        var back = UiKit.Box(canvas, "TopBar", UiPlace.Row(0f, Height), Palette.Panel);
        back.RaycastTarget = false;
        var t = back.Transform;
        UiKit.Box(t, "TopBarEdge", UiPlace.Row(1f, 1f, -1f), Palette.PanelEdge).RaycastTarget = false;
        var bar = back.GameObject.Add<TopBar>();
        bar.maxXpPoints = MainMenuScene.StartingThreshold;
        // the top banner would cover this bar
        back.GameObject.Add<hidebanner>();

        // rank: star, "Level N", and the bar filled with xp over the current threshold
        UiKit.Icon(t, "RankIcon", IconKind.Star, UiPlace.Left(new(44f, 44f), new(20f, 0f)), Palette.Accent);
        menu.experienceText = UiKit.Label(t, "LevelText", "Level 0", UiPlace.Left(new(180f, 30f), new(74f, -12f)), FontSizes.Body, Palette.Text,
            TextAnchor.MiddleLeft, bold: true);
        var xp = UiControls.ProgressBar(t, "RankBar", UiPlace.Left(new(180f, 10f), new(74f, 16f)));
        bar.xpBar = xp.Fill;

        var name = NameField(t, bar);

        // balances from the right: settings, energy (+), gold, cash, coin
        var settings = UiControls.Button(t, "SettingsButton", "", UiPlace.Right(new(52f, 52f), new(-20f, 0f)), ButtonKind.Secondary);
        settings.GameObject.Get<Image>()!.CornerRadius = 26f;
        var gear = UiKit.Icon(settings.Transform, "SettingsGear", IconKind.Gear, UiPlace.Center(new(32f, 32f)), Palette.Text);
        gear.GameObject.Add<SettingsRotate>();
        MainMenuScene.Wire(settings, menu, () => { });

        var x = -20f - 52f - 20f;
        var energy = Pill(t, "Energy", IconKind.Energy, ref x, PillWidth + 24f);
        bar.energyText = energy.Value;
        var plus = UiControls.Button(energy.Root.Transform, "EnergyButton", "+", UiPlace.Right(new(34f, 34f), new(-5f, 0f)), ButtonKind.Primary);
        plus.GameObject.Get<Image>()!.CornerRadius = 17f;
        // a round button: the sign needs the whole face, not the label's usual side margins
        if (plus.Transform.Find("Label")?.GameObject.Get<RectTransform>() is { } sign) UiPlace.Fill().ApplyTo(sign);
        MainMenuScene.Wire(plus, menu, () => { });
        bar.goldText = Pill(t, "Gold", IconKind.Gold, ref x, PillWidth).Value;
        bar.cashText = Pill(t, "Cash", IconKind.Cash, ref x, PillWidth).Value;
        var coins = Pill(t, "Coins", IconKind.Coin, ref x, PillWidth);
        menu.gold = coins.Value;
        return new TopBarParts(bar, settings, plus, name);
    }

    private static IconValueParts Pill(Transform bar, string name, IconKind icon, ref float right, float width)
    {
        var parts = UiControls.IconValue(bar, name + "Balance", icon, "0", UiPlace.Right(new(width, PillHeight), new(right, 0f)), pill: true);
        parts.Value.Wrap = false;
        parts.Root.Add<BalanceTextFit>().label = parts.Value;
        right -= width + PillGap;
        return parts;
    }

    /// <summary>The player's name as typed; every change is stored.</summary>
    private static InputField NameField(Transform bar, TopBar topBar)
    {
        var back = UiKit.Box(bar, "PlayerName", UiPlace.Left(new(200f, PillHeight), new(276f, 0f)), Palette.Raised, PillHeight / 2f, Palette.PanelEdge);
        var field = back.GameObject.Add<InputField>();
        field.CharacterLimit = 16;
        var text = UiKit.Label(back.Transform, "PlayerNameText", "", UiPlace.Fill(18f, 0f, 14f, 0f), FontSizes.Body, Palette.Text, TextAnchor.MiddleLeft);
        text.Wrap = false;
        var hint = UiKit.Label(back.Transform, "PlayerNameHint", "Your name", UiPlace.Fill(18f, 0f, 14f, 0f), FontSizes.Body, Palette.TextDim,
            TextAnchor.MiddleLeft);
        field.TextComponent = text;
        field.Placeholder = hint;
        field.text = back.GameObject.Scene.Runtime.Services.Store.Get(ProgressKeys.Name);
        field.onValueChanged.AddListener(topBar.GetInput);
        return field;
    }
}
