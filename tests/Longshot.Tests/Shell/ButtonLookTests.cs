/*
 * Starts the whole game on the menu scene and takes one button of each kind through idle, hover,
 * press, release outside and disabled. The steps build on each other within one host: the pointer
 * or button state is changed first, then a frame runs, and only then is the image's drawn colour
 * or alpha compared with the expected look.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;

namespace Longshot.Tests.Shell;

/// <summary>The kit's buttons show the house colours in each state, as drawn.</summary>
[Collection("Runtime")]
public sealed class ButtonLookTests
{
    [Theory]
    [InlineData("PlayButton", ButtonKind.Primary)]
    [InlineData("ArmoryButton", ButtonKind.Secondary)]
    [InlineData("QuitButton", ButtonKind.Danger)]
    public void ButtonsShowTheirStyleWhenIdleHoveredPressedAndDisabled(string name, ButtonKind kind)
    {
        using var host = WholeGame.Start(scene: 2, memoryStore: false);
        host.Store.SetInt("init", 1);   // no welcome popup over the menu
        host.RunFrame();
        host.DismissOffers();
        var style = ButtonStyle.For(kind);
        var button = host.Find(name).Get<Button>()!;
        var back = host.Find(name).Get<Image>()!;
        var events = host.Runtime.GetModule<EventSystem>()!;
        // The centre computed next is read from the button's rectangle, so the layout has to be up
        // to date first.
        events.LayoutAll();
        var centre = button.RectTransform.Canvas!.CanvasToScreen(button.RectTransform.CanvasCenter);

        AssertColor(style.Normal, back.DrawColor, "idle");
        host.Input.SetPointer(centre);
        host.RunFrame();
        AssertColor(style.Hover, back.DrawColor, "hovered");
        host.Input.SetMouseButton(MouseButton.Left, true);
        host.RunFrame();
        AssertColor(style.Pressed, back.DrawColor, "pressed");
        host.Input.SetPointer(new(2f, 2f));   // slide off before letting go: no click
        host.Input.SetMouseButton(MouseButton.Left, false);
        host.RunFrame();
        Assert.Equal(0, button.ClickCount);

        button.Interactable = false;
        host.RunFrame();
        // Disabled shows as alpha, not colour: the background and its Label child must both reach
        // 0.4, so the text fades with the button.
        Assert.Equal(0.4f, back.EffectiveAlpha, 3);
        Assert.Equal(0.4f, host.Find(name).Transform.Find("Label")!.GameObject.Get<Text>()!.EffectiveAlpha, 3);
    }

    private static void AssertColor(Color expected, Color actual, string state)
    {
        // Only red, green and blue are compared, each within 0.01; a difference in alpha alone
        // passes.
        var close = MathF.Abs(expected.R - actual.R) < 0.01f && MathF.Abs(expected.G - actual.G) < 0.01f && MathF.Abs(expected.B - actual.B) < 0.01f;
        Assert.True(close, $"{state}: expected {expected}, drawn {actual}");
    }
}
