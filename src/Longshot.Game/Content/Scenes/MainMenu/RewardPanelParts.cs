using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>Pieces the daily bonus and the wheel panels share: the corner close button and the prize popup.</summary>
internal static class RewardPanelParts
{
    /// <summary>A square button carrying only the cross, in the window's top-right corner.</summary>
    public static Button CloseButton(Transform window, string name, MainMenuScript menu, Action onClick)
    {
        var style = ButtonStyle.Secondary;
        var back = UiKit.Box(window, name, UiPlace.TopRight(new(48f, 48f), new(-16f, 16f)), style.Normal, UiControls.ButtonRadius, style.Edge);
        var button = back.GameObject.Add<Button>();
        ButtonLook.Apply(button, back, style);
        MainMenuScene.Wire(button, menu, onClick);
        UiKit.Icon(back.Transform, name + "Icon", IconKind.Cross, UiPlace.Center(new(24f, 24f)), Palette.Text);
        return button;
    }

    /// <summary>What a prize popup shows: its title, picture, prize text and a note under it.</summary>
    public sealed record PrizeParts(PopupParts Popup, Text Title, Image Picture, Text Prize, Text Note);

    /// <summary>A popup announcing a prize: title, picture, the prize in large orange type, a note, and OK.</summary>
    public static PrizeParts PrizePopup(Transform canvas, string name, MainMenuScript menu, Action ok)
    {
        var popup = UiPopup.Modal(canvas, name, "REWARD", "", new[] { new PopupButton(name + "Ok", "OK", ButtonKind.Primary) }, new Vector2(600f, 400f));
        var w = popup.Window.Transform;
        var title = w.FindDeep(name + "WindowTitle")!.GameObject.Get<Text>()!;
        var picture = UiKit.Icon(w, name + "Image", IconKind.Star, UiPlace.Top(new(84f, 84f), new(0f, UiKit.PanelTitleHeight + 24f)));
        var prize = popup.Message;
        prize.FontSize = FontSizes.Heading;
        prize.Bold = true;
        prize.Color = Palette.Accent;
        new UiPlace(new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0f, UiKit.PanelTitleHeight + 124f), new(-80f, 48f)).ApplyTo(prize.RectTransform);
        var note = UiKit.Label(w, name + "Note", "", UiPlace.Row(0f, 30f, UiKit.PanelTitleHeight + 178f, 40f), FontSizes.Small, Palette.TextDim);
        MainMenuScene.Wire(popup.Buttons[0], menu, ok);
        return new PrizeParts(popup, title, picture, prize, note);
    }
}
