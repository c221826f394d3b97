/*
 * Lays out the briefing panel of the region browser and hands its changeable parts to the given
 * LevelsHandler. RegionBrowserScreen.Build calls it with the panel's left edge; the texts that
 * depend on the level start empty and are stored in the handler's fields, so they can be filled
 * without searching the scene. Rows down to the rifle sit at fixed distances from the panel's top,
 * so moving one means moving those below it.
 */
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Regions;

/// <summary>
/// The shown level's briefing: title and story, the main objective, the cash and gold it pays, the
/// energy, rank and rifle it asks for, the start button and the lock over a level not yet open.
/// </summary>
public static class RegionBriefing
{
    private const float Pad = 28f;

    public static void Build(Transform parent, LevelsHandler handler, float left)
    {
        var margin = RegionBrowserScreen.Margin;
        var top = RegionBrowserScreen.BodyTop;
        // The panel stretches with its parent, so its size is negative: it is what the insets take
        // away. With left 464, margin 24 and top 148 the offset is (220, 62) and the size (-488,
        // -172), which leaves 464 free on the left, 148 above, and 24 on the right and below.
        var panel = UiKit.Panel(parent, "LevelBriefing",
            new UiPlace(new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), new((left - margin) / 2f, (top - margin) / 2f), new(-(left + margin), -(top + margin))));
        // nearly opaque: the backdrop's silhouettes would run through the text
        panel.Get<Image>()!.Color = Palette.PopupPanel.WithAlpha(0.96f);
        var b = panel.Transform;

        Caption(b, "BriefingCaption", "LEVEL BRIEFING", 20f);
        handler.missionText = UiKit.Title(b, "LevelTitle", "", UiPlace.Row(0f, 62f, 40f, Pad), FontSizes.Title, Palette.Text, TextAnchor.MiddleLeft);
        UiKit.Box(b, "BriefingRule", UiPlace.Row(0f, 1f, 104f, Pad), Palette.PanelEdge).RaycastTarget = false;
        handler.descriptionText = UiKit.Label(b, "LevelDescription", "", UiPlace.Row(0f, 146f, 110f, Pad), FontSizes.Body, Palette.TextDim, TextAnchor.UpperLeft);

        Caption(b, "ObjectiveCaption", "MAIN OBJECTIVE", 258f);
        UiKit.Icon(b, "ObjectiveIcon", IconKind.Crosshair, UiPlace.TopLeft(new(28f, 28f), new(Pad, 286f)), Palette.Accent);
        // The text starts at 64, past the icon that ends at 56, and gives up 76 of the width so
        // that 12 stay free on the right.
        handler.mainObjective = UiKit.Label(b, "LevelObjective", "", UiPlace.Row(0f, 60f, 282f, Pad) with { Offset = new(Pad + 36f, 282f), Size = new(-(Pad + 36f + 12f), 60f) },
            FontSizes.Body, Palette.Text, TextAnchor.UpperLeft, bold: true);

        Caption(b, "RewardCaption", "REWARD", 346f);
        // Cash covers 28 to 192 and gold 204 to 348; energy starts at 384 under its own caption
        // and rank at 516. A wider pill must push those to its right.
        handler.cashReward = Pill(b, "LevelCash", IconKind.Cash, Pad, 164f);
        handler.goldReward = Pill(b, "LevelGold", IconKind.Gold, Pad + 176f, 144f);

        Caption(b, "RequiresCaption", "REQUIRES", 346f, Pad + 356f);
        handler.energyRequired = Pill(b, "LevelEnergy", IconKind.Energy, Pad + 356f, 120f);
        handler.xpRequired = Pill(b, "LevelRank", IconKind.Star, Pad + 488f, 120f);
        handler.weaponRequired = UiControls.IconValue(b, "LevelWeapon", IconKind.Crosshair, "", UiPlace.TopLeft(new(400f, 32f), new(Pad, 422f)),
            FontSizes.Body, Palette.Text).Value;

        var start = UiControls.Primary(b, "LevelStart", RegionRules.StartLabel, UiPlace.BottomRight(new(330f, 64f), new(-Pad, -Pad)), handler.NextButton, IconKind.Play);
        handler.nextButton = start;
        // Relies on the button's text child being named "Label"; without such a child the field is
        // null.
        handler.nextButtonLabel = start.Transform.Find("Label")?.GameObject.Get<Text>();

        var notice = UiKit.Node(b, "LevelLocked", UiPlace.BottomLeft(new(380f, 64f), new(Pad, -Pad)));
        UiKit.Icon(notice.Transform, "LevelLockedIcon", IconKind.Lock, UiPlace.Left(new(28f, 28f)), Palette.Accent);
        UiKit.Label(notice.Transform, "LevelLockedText", RegionBrowserScreen.LockedText, UiPlace.Fill(40f, 0f, 0f, 0f), FontSizes.Small, Palette.Accent,
            TextAnchor.MiddleLeft, bold: true);
        // Hidden at build. The field holds the whole node, so one SetActive switches icon and text
        // together.
        notice.SetActive(false);
        handler.lockedImage = notice;
    }

    private static Text Pill(Transform parent, string name, IconKind icon, float x, float width = 136f)
    {
        var parts = UiControls.IconValue(parent, name, icon, "", UiPlace.TopLeft(new(width, 44f), new(x, 372f)), pill: true);
        parts.Value.Wrap = false;
        return parts.Value;
    }

    private static void Caption(Transform parent, string name, string text, float y, float x = Pad)
        => UiKit.Label(parent, name, text, UiPlace.TopLeft(new(300f, 24f), new(x, y)), FontSizes.Small, Palette.TextDim, TextAnchor.MiddleLeft, bold: true);
}
