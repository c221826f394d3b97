using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Ui;

/// <summary>
/// The basic pieces every screen is built from: canvases, backgrounds, boxes, labels and panels, all in
/// the house style (<see cref="Palette"/>, <see cref="FontSizes"/>).
/// </summary>
public static class UiKit
{
    /// <summary>Corner radius of panels.</summary>
    public const float PanelRadius = 14f;
    /// <summary>Height of a panel's title band.</summary>
    public const float PanelTitleHeight = 64f;

    /// <summary>An empty UI object laid out in its parent.</summary>
    public static GameObject Node(Transform parent, string name, UiPlace place)
    {
        var go = parent.GameObject.Scene.CreateObject(name, parent);
        place.ApplyTo(go.Add<RectTransform>());
        return go;
    }

    /// <summary>A canvas covering the whole screen; higher sorting orders draw on top.</summary>
    public static GameObject Canvas(Scene scene, string name, int sortingOrder = 0)
    {
        var go = scene.CreateObject(name);
        UiPlace.Fill().ApplyTo(go.Add<RectTransform>());
        go.Add<Canvas>().SortingOrder = sortingOrder;
        return go;
    }

    /// <summary>A full-screen fill behind everything else on the canvas.</summary>
    public static Image Background(Transform parent, string name = "Background", Color? color = null)
    {
        var img = Box(parent, name, UiPlace.Fill(), color ?? Palette.Night);
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A filled rectangle, optionally rounded and edged.</summary>
    public static Image Box(Transform parent, string name, UiPlace place, Color color, float cornerRadius = 0f, Color? outline = null)
    {
        var img = Node(parent, name, place).Add<Image>();
        img.Color = color;
        img.CornerRadius = cornerRadius;
        if (outline is { } o) img.Outline = o;
        return img;
    }

    /// <summary>A circle (a box whose corners meet), for dots, rings and the reticle.</summary>
    public static Image Disc(Transform parent, string name, Vector2 centreOffset, float diameter, Color color, Vector2? anchor = null)
    {
        var a = anchor ?? new(0.5f, 0.5f);
        var img = Box(parent, name, new UiPlace(a, a, new(0.5f, 0.5f), centreOffset, new(diameter, diameter)), color, diameter / 2f);
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A text label. Colours inside the text use the &lt;color=...&gt; mark-up.</summary>
    public static Text Label(Transform parent, string name, string text, UiPlace place, int size = FontSizes.Body,
        Color? color = null, TextAnchor align = TextAnchor.MiddleCenter, bool bold = false)
    {
        if (size < FontSizes.Small) throw new ArgumentOutOfRangeException(nameof(size), size, $"text under {FontSizes.Small} px is not readable at 720p");
        var t = Node(parent, name, place).Add<Text>();
        t.text = text;
        t.FontSize = size;
        t.Color = color ?? Palette.Text;
        t.Alignment = align;
        t.Bold = bold;
        return t;
    }

    /// <summary>A bold title label.</summary>
    public static Text Title(Transform parent, string name, string text, UiPlace place, int size = FontSizes.Title, Color? color = null,
        TextAnchor align = TextAnchor.MiddleCenter)
        => Label(parent, name, text, place, size, color, align, bold: true);

    /// <summary>
    /// A rounded panel with the lighter edge; with a title, a bold heading sits in a band at its top
    /// (named <paramref name="name"/> + "Title"). Children go on the returned object. An animated panel
    /// carries a <see cref="Engine.UI.Panel"/>: its Show and Hide scale and fade it.
    /// </summary>
    public static GameObject Panel(Transform parent, string name, UiPlace place, string? title = null, bool animated = false)
    {
        var img = Box(parent, name, place, Palette.Panel, PanelRadius, Palette.PanelEdge);
        if (animated) img.GameObject.Add<Panel>();
        if (title is not null)
        {
            Title(img.Transform, name + "Title", title, UiPlace.Row(0f, PanelTitleHeight, 8f, 24f), FontSizes.Heading);
            Box(img.Transform, name + "Rule", UiPlace.Row(0f, 1f, PanelTitleHeight + 8f, 24f), Palette.PanelEdge).RaycastTarget = false;
        }
        return img.GameObject;
    }

    /// <summary>One of the built-in icons (coin, cash, gold, energy, lock, star, ...), drawn from primitives.</summary>
    public static Image Icon(Transform parent, string name, IconKind icon, UiPlace place, Color? tint = null)
    {
        var img = Box(parent, name, place, tint ?? Color.White);
        img.Sprite = new Sprite(icon.ToString(), icon);
        img.RaycastTarget = false;
        return img;
    }
}
