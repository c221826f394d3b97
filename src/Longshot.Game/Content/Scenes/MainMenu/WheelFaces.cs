using System.Globalization;
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Longshot.Game.Rewards;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>
/// The icon and amount of each sector ride round with the wheel but stay upright, so they read at any angle:
/// each frame they are placed at their sector's middle for the wheel's current angle.
/// </summary>
public sealed class WheelFaces : Behaviour
{
    // Set by the scene builder.
    public SpinningRewardSystem? spinner;

    private readonly List<(RectTransform Face, float Middle)> faces = new();
    private float radius;
    private float placedAt = float.NaN;

    internal void Build(Transform area, float faceRadius)
    {
        radius = faceRadius;
        for (var i = 0; i < WheelTable.Sectors.Length; i++)
        {
            var s = WheelTable.Sectors[i];
            var face = UiKit.Node(area, "WheelFace" + i.ToString(CultureInfo.InvariantCulture), UiPlace.Center(new(96f, 76f)));
            UiKit.Icon(face.Transform, face.Name + "Icon", WheelArt.IconOf(s), UiPlace.Top(new(40f, 40f)), s.Wins ? Color.White : Palette.TextDim);
            var text = s.Wins ? s.Amount.ToString(CultureInfo.InvariantCulture) : "NONE";
            UiKit.Label(face.Transform, face.Name + "Text", text, UiPlace.Bottom(new(96f, 30f)), FontSizes.Small, Palette.Text, bold: true);
            faces.Add((face.Get<RectTransform>()!, s.From + s.Sweep / 2f));
        }
        Place(0f);
    }

    protected override void LateUpdate()
    {
        var angle = spinner?.angle ?? 0f;
        if (angle != placedAt) Place(angle);
    }

    private void Place(float angle)
    {
        placedAt = angle;
        foreach (var (face, middle) in faces)
        {
            // clockwise from the top on screen: the wheel has turned its angle counter-clockwise
            var a = (middle - angle) * MathF.PI / 180f;
            face.AnchoredPosition = new Vector2(MathF.Sin(a), -MathF.Cos(a)) * radius;
        }
    }
}
