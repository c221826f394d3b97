using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Longshot.Game.Rewards;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>
/// The wheel drawn from primitives: one radial wedge per sector of the angle table (the separators between
/// them left dark), a rim, a hub and the pointer at the top. At wheel angle θ the sector whose range holds θ
/// stands under the pointer.
/// </summary>
public static class WheelArt
{
    public const float Radius = 200f;
    private static readonly Color CashColor = Color.FromHex("#2F7D4A");
    private static readonly Color GoldColor = Color.FromHex("#B07F22");
    private static readonly Color EnergyColor = Color.FromHex("#2C67A8");
    private static readonly Color NoneColor = Color.FromHex("#3A4657");

    /// <summary>The turning part (its RectTransform) and the sector faces, which the faces behaviour keeps upright.</summary>
    public sealed record Parts(RectTransform Wheel, WheelFaces Faces, Image[] Sectors);

    public static Parts Build(Transform parent, UiPlace place)
    {
        var area = UiKit.Node(parent, "WheelArea", place).Transform;
        // the wedges run out to the corners of their square: clip to it and cover the corners in the window's colour
        var clip = UiKit.Node(area, "WheelClip", UiPlace.Center(new(2f * Radius, 2f * Radius)));
        clip.Get<RectTransform>()!.ClipChildren = true;
        UiKit.Disc(clip.Transform, "WheelBack", default, 2f * Radius, Palette.Night);
        var wheel = UiKit.Node(clip.Transform, "Wheel", UiPlace.Fill());
        var sectors = new Image[WheelTable.Sectors.Length];
        for (var i = 0; i < sectors.Length; i++) sectors[i] = Wedge(wheel.Transform, i, WheelTable.Sectors[i]);
        var cover = UiKit.Box(clip.Transform, "WheelCover", UiPlace.Fill(), Color.Clear, Radius, Palette.PopupPanel);
        cover.OutlineWidth = Radius * 0.45f;
        cover.RaycastTarget = false;

        var rim = UiKit.Box(area, "WheelRim", UiPlace.Center(new(2f * Radius, 2f * Radius)), Color.Clear, Radius, Palette.Accent);
        rim.OutlineWidth = 6f;
        rim.RaycastTarget = false;

        var faces = area.GameObject.Add<WheelFaces>();
        faces.Build(area, Radius * 0.64f);

        var hub = UiKit.Disc(area, "WheelHub", default, 64f, Palette.PopupPanel);
        hub.Outline = Palette.Accent;
        hub.OutlineWidth = 3f;
        UiKit.Icon(hub.Transform, "WheelHubStar", IconKind.Star, UiPlace.Center(new(34f, 34f)), Palette.Accent);

        // the pointer: a diamond over the rim at the top, its lower point on the wheel
        var pointer = UiKit.Box(area, "WheelPointer", UiPlace.Center(new(34f, 34f), new(0f, -Radius - 6f)), Palette.Accent);
        pointer.RaycastTarget = false;
        pointer.RectTransform.RotationDegrees = 45f;
        UiKit.Disc(area, "WheelPointerPin", new(0f, -Radius - 10f), 12f, Palette.PopupPanel);
        return new Parts(wheel.Get<RectTransform>()!, faces, sectors);
    }

    /// <summary>
    /// A sector as a radial fill starting at the pointer and sweeping clockwise, turned clockwise by the start of
    /// its range: the wheel turns counter-clockwise by its angle, which brings that range under the pointer.
    /// </summary>
    private static Image Wedge(Transform wheel, int index, WheelSector s)
    {
        var img = UiKit.Box(wheel, "WheelSector" + index.ToString(CultureInfo.InvariantCulture), UiPlace.Fill(), ColorOf(s));
        img.RaycastTarget = false;
        img.FillMethod = FillMethod.Radial360;
        img.FillOrigin = FillOrigin.Top;
        img.FillClockwise = true;
        img.FillAmount = s.Sweep / 360f;
        img.RectTransform.RotationDegrees = -s.From;
        return img;
    }

    public static Color ColorOf(WheelSector s) => s.Kind switch
    {
        WheelPrizeKind.Cash => CashColor,
        WheelPrizeKind.Gold => GoldColor,
        WheelPrizeKind.Energy => EnergyColor,
        _ => NoneColor,
    };

    public static IconKind IconOf(WheelSector s) => s.Kind switch
    {
        WheelPrizeKind.Cash => IconKind.Cash,
        WheelPrizeKind.Gold => IconKind.Gold,
        WheelPrizeKind.Energy => IconKind.Energy,
        _ => IconKind.Cross,
    };
}
