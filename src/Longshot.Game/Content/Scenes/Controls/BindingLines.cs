using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Assists;
using Longshot.Game.Controls;

namespace Longshot.Game.Content.Scenes.Controls;

/// <summary>Lines of a bindings list (the pause screen's) that name the player's keys; rewritten only when a binding changes.</summary>
public sealed class BindingLines : Behaviour
{
    // Set by the scene builder: a line and how it reads under a rig's bindings (null: a line that names no binding).
    public RigScheme rig;
    public Text?[] lines = [];
    public Func<RigBindings, string>?[] formats = [];

    private int shown = -1;

    protected override void Update()
    {
        if (shown == ControlSettings.version) return;
        shown = ControlSettings.version;
        var set = Bindings.For(Store, rig);
        for (var i = 0; i < lines.Length && i < formats.Length; i++)
            if (lines[i] is { } t && formats[i] is { } f)
            {
                var s = f(set);
                if (t.text != s) t.text = s;
            }
    }

    /// <summary>The format of the line that starts as one of <paramref name="named"/> does, or null for a line that names no binding.</summary>
    public static Func<RigBindings, string>? FormatFor(string line, IReadOnlyList<(string Start, Func<RigBindings, string> Format)> named)
    {
        foreach (var (start, format) in named)
            if (line.StartsWith(start, StringComparison.Ordinal)) return format;
        return null;
    }

    /// <summary>A binding's name inside a sentence: "R", "Left Shift", "right click".</summary>
    public static string Key(RigBindings set, ControlAction action)
    {
        var code = set.Code(action);
        var name = InputCode.Name(code);
        return InputCode.IsMouse(code) ? name.ToLowerInvariant() : name;
    }

    /// <summary>"Pause: Esc", or with a pause key of the player's own, "Pause: Esc or P".</summary>
    public static string Pause(RigBindings set)
        => set.Code(ControlAction.Pause) is var c && c != InputCode.Of(Engine.Input.Key.Escape) && c != InputCode.None
            ? "Pause: Esc or " + Key(set, ControlAction.Pause)
            : "Pause: Esc";
}
