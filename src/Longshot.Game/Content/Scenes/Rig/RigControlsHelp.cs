using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Assists;
using Longshot.Game.Content.Scenes.Controls;
using Longshot.Game.Content.Ui;
using Longshot.Game.Controls;

namespace Longshot.Game.Content.Scenes.Rig;

/// <summary>The key and mouse bindings beside the pause window, with the switch between moving and dragging to look.</summary>
public static class RigControlsHelp
{
    public const string PanelName = "ControlsPanel";
    public const string ToggleName = "MouseModeButton";
    private const string PauseWindowName = "PausePanelWindow";
    private static readonly System.Numerics.Vector2 PanelSize = new(344f, 410f);
    private const float Gap = 16f;

    private static readonly string[] Lines =
    [
        RigMouseSetting.MoveLookLine, // rewritten by the switch
        "Zoom: mouse wheel or the slider",
        "Scope in / out: right click",
        "Fire: left click, A or FIRE",
        "Steady the scope: hold Shift",
        "Pause: Esc",
    ];

    // the lines that name a binding follow the player's choices, matched by how they start
    private static readonly (string, Func<RigBindings, string>)[] Named =
    [
        ("Scope in / out:", b => "Scope in / out: " + BindingLines.Key(b, ControlAction.Scope)),
        ("Fire:", b => "Fire: " + BindingLines.Key(b, ControlAction.Fire) + ", " + BindingLines.Key(b, ControlAction.FireKey) + " or FIRE"),
        ("Steady the scope:", b => "Steady the scope: hold " + BindingLines.Key(b, ControlAction.HoldBreath)),
        ("Pause:", BindingLines.Pause),
    ];

    public static RigMouseSetting Build(Transform pauseRoot, RigMouseControls mouse)
    {
        // right of the pause window, inside the pause screen so it opens and closes with it; the two
        // stand as a pair in the middle of the screen
        var shift = (PanelSize.X + Gap) / 2f;
        var window = pauseRoot.FindDeep(PauseWindowName)?.GameObject.Get<RectTransform>();
        var windowWidth = window?.SizeDelta.X ?? 0f;
        // as tall as the pause window beside it
        var size = new System.Numerics.Vector2(PanelSize.X, MathF.Max(PanelSize.Y, window?.SizeDelta.Y ?? 0f));
        if (window is not null) window.AnchoredPosition -= new System.Numerics.Vector2(shift, 0f);
        var panel = UiKit.Panel(pauseRoot, PanelName,
            UiPlace.Center(size, new(windowWidth / 2f + Gap + PanelSize.X / 2f - shift, 0f)), "CONTROLS");
        var p = panel.Transform;
        var setting = panel.Add<RigMouseSetting>();
        setting.mouse = mouse;
        var named = panel.Add<BindingLines>();
        named.rig = RigScheme.Scope;
        named.formats = Array.ConvertAll(Lines, l => BindingLines.FormatFor(l, Named));
        named.lines = new Text?[Lines.Length];
        for (var i = 0; i < Lines.Length; i++)
        {
            var line = UiKit.Label(p, "ControlsLine" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Lines[i],
                UiPlace.Row(0f, 30f, UiKit.PanelTitleHeight + 22f + i * 36f, 24f), FontSizes.Small, Palette.Text, TextAnchor.MiddleLeft);
            if (i == 0) setting.lookLine = line;
            named.lines[i] = line;
        }
        var toggle = UiControls.Secondary(p, ToggleName, RigMouseSetting.MoveCaption,
            new UiPlace(new(0.5f, 1f), new(0.5f, 1f), new(0.5f, 1f), new(0f, -24f), new(312f, 52f)), setting.Toggle);
        setting.caption = toggle.GameObject.Transform.Find("Label")?.GameObject.Get<Text>();
        if (setting.caption is not null) setting.caption.FontSize = FontSizes.Small;
        return setting;
    }
}
