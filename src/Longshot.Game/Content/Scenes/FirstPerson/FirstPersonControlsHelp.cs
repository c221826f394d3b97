/*
 * Builds the list of key bindings that stands beside the pause window. Build moves that window
 * left, places a panel to its right so the two stay centred as a pair, and adds one label per
 * entry of Lines. A BindingLines component on the panel receives the labels with a format for
 * each, made from Named, so the text can follow the player's bindings. Each call shifts the pause
 * window again, so call it once per pause root.
 */
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Assists;
using Longshot.Game.Content.Scenes.Controls;
using Longshot.Game.Content.Ui;
using Longshot.Game.Controls;

namespace Longshot.Game.Content.Scenes.FirstPerson;

/// <summary>The first-person bindings beside the pause window, as the slider rig lists its own.</summary>
public static class FirstPersonControlsHelp
{
    public const string PanelName = "ControlsPanel";
    private const string PauseWindowName = "PausePanelWindow";
    private static readonly System.Numerics.Vector2 PanelSize = new(384f, 510f);
    private const float Gap = 16f;

    /// <summary>
    /// The text before each colon is the key by which Named finds its line, so change both
    /// together. The colon keeps "Fire:" from also matching "Fire mode:". "Look:" and "Zoom:" have
    /// no entry in Named, as they name no rebindable key.
    /// </summary>
    public static readonly string[] Lines =
    [
        "Look: move the mouse",
        "Scope up / down: right click or ZOOM",
        "Zoom: mouse wheel or the slider",
        "Fire: left click or FIRE",
        "Steady the scope: hold Alt",
        "Reload: R",
        "Fire mode: B (where the rifle has one)",
        "Crouch: C    Prone: Z",
        "Move: W A S D    Sprint: Shift",
        "Pause: Esc",
    ];

    private static string K(RigBindings b, ControlAction a) => BindingLines.Key(b, a);

    // the lines that name a binding follow the player's choices, matched by how they start
    private static readonly (string, Func<RigBindings, string>)[] Named =
    [
        ("Scope up / down:", b => "Scope up / down: " + K(b, ControlAction.Scope) + " or ZOOM"),
        ("Fire:", b => "Fire: " + K(b, ControlAction.Fire) + " or FIRE"),
        ("Reload:", b => "Reload: " + K(b, ControlAction.Reload)),
        ("Fire mode:", b => "Fire mode: " + K(b, ControlAction.FireMode) + " (where the rifle has one)"),
        ("Crouch:", b => "Crouch: " + K(b, ControlAction.Crouch) + "    Prone: " + K(b, ControlAction.Prone)),
        ("Move:", b => "Move: " + K(b, ControlAction.MoveForward) + " " + K(b, ControlAction.MoveLeft) + " " + K(b, ControlAction.MoveBack) + " "
            + K(b, ControlAction.MoveRight) + "    Sprint: " + K(b, ControlAction.Sprint)),
        ("Steady the scope:", b => "Steady the scope: hold " + K(b, ControlAction.HoldBreath)),
        ("Pause:", BindingLines.Pause),
    ];

    public static GameObject Build(Transform pauseRoot)
    {
        ArgumentNullException.ThrowIfNull(pauseRoot);
        // Half of what the panel and gap add to the width: (384 + 16) / 2 = 200. The window goes
        // left by 200 and the panel's centre lands at windowWidth / 2 + 8, which leaves 16 between
        // them.
        var shift = (PanelSize.X + Gap) / 2f;
        // Without a pause window the width counts as 0, nothing is moved and the panel keeps its
        // own height of 510.
        var window = pauseRoot.FindDeep(PauseWindowName)?.GameObject.Get<RectTransform>();
        var windowWidth = window?.SizeDelta.X ?? 0f;
        // as tall as the pause window beside it
        var size = new System.Numerics.Vector2(PanelSize.X, MathF.Max(PanelSize.Y, window?.SizeDelta.Y ?? 0f));
        if (window is not null) window.AnchoredPosition -= new System.Numerics.Vector2(shift, 0f);
        var panel = UiKit.Panel(pauseRoot, PanelName,
            UiPlace.Center(size, new(windowWidth / 2f + Gap + PanelSize.X / 2f - shift, 0f)), "CONTROLS");
        var named = panel.Add<BindingLines>();
        named.rig = RigScheme.FirstPerson;
        // ConvertAll keeps the order, so formats[i] belongs to the label stored in lines[i] below.
        named.formats = Array.ConvertAll(Lines, l => BindingLines.FormatFor(l, Named));
        named.lines = new Text?[Lines.Length];
        for (var i = 0; i < Lines.Length; i++)
            named.lines[i] = UiKit.Label(panel.Transform, "ControlsLine" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Lines[i],
                UiPlace.Row(0f, 30f, UiKit.PanelTitleHeight + 18f + i * 40f, 24f), FontSizes.Small, Palette.Text, TextAnchor.MiddleLeft);
        return panel;
    }
}
