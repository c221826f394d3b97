using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Ui;

/// <summary>Buttons, bars and icon values in the house style.</summary>
public static class UiControls
{
    public const float ButtonRadius = 10f;
    public static readonly Vector2 ButtonSize = new(260f, 56f);

    /// <summary>
    /// A rounded button with a label (child "Label") and an optional icon (child "Icon") left of it.
    /// The button reacts to hover and press, and fades to 40% while not interactable.
    /// </summary>
    public static Button Button(Transform parent, string name, string label, UiPlace place, ButtonKind kind, Action? onClick = null,
        IconKind icon = IconKind.None, int fontSize = FontSizes.Body)
    {
        var style = ButtonStyle.For(kind);
        var back = UiKit.Box(parent, name, place, style.Normal, ButtonRadius, style.Edge);
        var button = back.GameObject.Add<Button>();
        ButtonLook.Apply(button, back, style);
        if (onClick is not null) button.AddListener(onClick);

        var textPlace = UiPlace.Fill(16f, 0f, 16f, 0f);
        if (icon != IconKind.None)
        {
            var side = MathF.Min(place.Size.Y, ButtonSize.Y) - 20f;
            UiKit.Icon(back.Transform, "Icon", icon, UiPlace.Left(new(side, side), new(16f, 0f)));
            textPlace = UiPlace.Fill(16f + side + 8f, 0f, 16f, 0f);
        }
        UiKit.Label(back.Transform, "Label", label, textPlace, fontSize, style.Label, bold: true);
        return button;
    }

    public static Button Primary(Transform parent, string name, string label, UiPlace place, Action? onClick = null, IconKind icon = IconKind.None)
        => Button(parent, name, label, place, ButtonKind.Primary, onClick, icon);

    public static Button Secondary(Transform parent, string name, string label, UiPlace place, Action? onClick = null, IconKind icon = IconKind.None)
        => Button(parent, name, label, place, ButtonKind.Secondary, onClick, icon);

    public static Button Danger(Transform parent, string name, string label, UiPlace place, Action? onClick = null, IconKind icon = IconKind.None)
        => Button(parent, name, label, place, ButtonKind.Danger, onClick, icon);

    /// <summary>
    /// A rounded bar whose fill (named <paramref name="name"/> + "Fill") starts empty. With
    /// <paramref name="percent"/>, a label (<paramref name="name"/> + "Percent") right of the bar follows the fill.
    /// </summary>
    public static ProgressBarParts ProgressBar(Transform parent, string name, UiPlace place, bool percent = false, Color? fillColor = null)
    {
        var radius = MathF.Min(place.Size.Y / 2f, 8f);
        var back = UiKit.Box(parent, name, place, Palette.Raised, radius, Palette.PanelEdge);
        back.RaycastTarget = false;
        var fill = UiKit.Box(back.Transform, name + "Fill", UiPlace.Fill(), fillColor ?? Palette.Accent, radius);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        Text? label = null;
        if (percent)
        {
            label = UiKit.Label(back.Transform, name + "Percent", "0%",
                new UiPlace(new(1f, 0.5f), new(1f, 0.5f), new(0f, 0.5f), new(16f, 0f), new(90f, 40f)),
                FontSizes.Body, Palette.Text, TextAnchor.MiddleLeft, bold: true);
            var follow = back.GameObject.Add<PercentLabel>();
            follow.source = fill;
            follow.label = label;
        }
        return new ProgressBarParts(back, fill, label);
    }

    /// <summary>The turning loading icon (its behaviour spins it -10 degrees a frame about its centre).</summary>
    public static Image Spinner(Transform parent, string name, UiPlace place)
    {
        var img = UiKit.Icon(parent, name, IconKind.Spinner, place with { Pivot = new(0.5f, 0.5f), Offset = place.Offset + (new Vector2(0.5f, 0.5f) - place.Pivot) * place.Size }, Palette.Accent);
        img.GameObject.Add<Shell.RotateLoading>();
        return img;
    }

    /// <summary>
    /// An icon (coin, cash, gold, energy, lock, star) with a value label right of it; as a pill, both sit
    /// on a rounded raised background (a balance in a top bar).
    /// </summary>
    public static IconValueParts IconValue(Transform parent, string name, IconKind icon, string value, UiPlace place, int fontSize = FontSizes.Body,
        Color? valueColor = null, bool pill = false)
    {
        var root = UiKit.Node(parent, name, place);
        var inset = 0f;
        if (pill)
        {
            var back = root.Add<Image>();
            back.Color = Palette.Raised;
            back.CornerRadius = place.Size.Y / 2f;
            back.Outline = Palette.PanelEdge;
            back.RaycastTarget = false;
            inset = 6f;
        }
        var side = place.Size.Y - 2f * inset;
        var img = UiKit.Icon(root.Transform, name + "Icon", icon, UiPlace.Left(new(side, side), new(inset + (pill ? 6f : 0f), 0f)));
        var left = side + 10f + (pill ? 2f * inset + 6f : 0f);
        var text = UiKit.Label(root.Transform, name + "Value", value, UiPlace.Fill(left, 0f, pill ? 16f : 0f, 0f), fontSize,
            valueColor ?? Palette.Text, TextAnchor.MiddleLeft, bold: true);
        return new IconValueParts(root, img, text);
    }

    /// <summary>
    /// A thin slider track at <paramref name="place"/> with its fill, round handle and a wider invisible grab
    /// strip, and its value shown by <paramref name="value"/> in <paramref name="format"/>.
    /// </summary>
    public static Slider Slider(Transform parent, string name, UiPlace place, float min, float max, Text value, SliderValueLabel.Format format)
    {
        var track = UiKit.Box(parent, name, place, Palette.Raised, 6f, Palette.PanelEdge);
        var slider = track.GameObject.Add<Slider>();
        var fill = UiKit.Box(track.Transform, name + "Fill", new UiPlace(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero), Palette.Accent, 6f);
        fill.RaycastTarget = false;
        var handle = UiKit.Box(track.Transform, name + "Handle", new UiPlace(new(0f, 0.5f), new(0f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(30f, 30f)),
            Palette.Text, 15f, Palette.PanelEdge);
        handle.RaycastTarget = false;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.MinValue = min;
        slider.MaxValue = max;
        // a wider invisible strip so the thin track is easy to grab
        UiKit.Box(track.Transform, name + "Grab", UiPlace.Fill(-16f, -16f, -16f, -16f), Color.Clear);
        var follow = track.GameObject.Add<SliderValueLabel>();
        follow.slider = slider;
        follow.label = value;
        follow.format = format;
        return slider;
    }
}
