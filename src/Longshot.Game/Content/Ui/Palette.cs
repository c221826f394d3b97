using Longshot.Engine.Core;

namespace Longshot.Game.Content.Ui;

/// <summary>The house colours; every screen takes its colours from here.</summary>
public static class Palette
{
    /// <summary>Screen backgrounds.</summary>
    public static readonly Color Night = Color.FromHex("#1B222B");
    /// <summary>Panels, a little see-through so the scene behind still reads.</summary>
    public static readonly Color Panel = Color.FromHex("#232B36").WithAlpha(0.9f);
    /// <summary>Windows over a dimmed screen: nearly opaque, so what is behind does not ghost through their text.</summary>
    public static readonly Color PopupPanel = Color.FromHex("#232B36").WithAlpha(0.97f);
    /// <summary>The 1 px edge around panels and secondary buttons.</summary>
    public static readonly Color PanelEdge = Color.FromHex("#3D4A5C");
    /// <summary>Raised surfaces on a panel: secondary buttons, bar backs.</summary>
    public static readonly Color Raised = Color.FromHex("#2E3845");
    /// <summary>The game's orange (also what &lt;color=orange&gt; renders).</summary>
    public static readonly Color Accent = Color.FromHex("#FF9900");
    /// <summary>The selected-mission green.</summary>
    public static readonly Color Selected = Color.FromBytes(23, 193, 0);
    public static readonly Color Danger = Color.FromHex("#D9413B");
    public static readonly Color Text = Color.FromHex("#F2F2F2");
    /// <summary>Secondary text: explanations, captions.</summary>
    public static readonly Color TextDim = Color.FromHex("#A9B4C2");
    /// <summary>Text on the orange accent.</summary>
    public static readonly Color TextOnAccent = Color.FromHex("#1B222B");
    /// <summary>The dim layer behind a modal popup.</summary>
    public static readonly Color Backdrop = Color.Black.WithAlpha(0.6f);
}
