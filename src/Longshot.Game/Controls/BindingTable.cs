using Longshot.Engine.Input;
using Longshot.Game.Assists;

namespace Longshot.Game.Controls;

/// <summary>
/// Every action of the two rigs with its default key or button, in the order the controls screen lists them.
/// Bindings are kept per rig (<see cref="ProgressKeys.Binding"/>), since the rigs share keys: A fires on the
/// slider rig and steps left on the first-person one.
/// </summary>
public static class BindingTable
{
    private const string ScopePrefix = ProgressKeys.ScopeBindingPrefix;
    private const string FirstPersonPrefix = ProgressKeys.FirstPersonBindingPrefix;

    public static readonly BindingRow[] Scope =
    [
        Row(ScopePrefix, ControlAction.Fire, "Fire", InputCode.Of(MouseButton.Left)),
        Row(ScopePrefix, ControlAction.FireKey, "Fire (key)", InputCode.Of(Key.A)),
        Row(ScopePrefix, ControlAction.Scope, "Scope in / out", InputCode.Of(MouseButton.Right)),
        Row(ScopePrefix, ControlAction.HoldBreath, "Hold breath", InputCode.Of(Key.LeftShift)),
        Row(ScopePrefix, ControlAction.Pause, "Pause", InputCode.Of(Key.Escape)),
    ];

    public static readonly BindingRow[] FirstPerson =
    [
        Row(FirstPersonPrefix, ControlAction.Fire, "Fire", InputCode.Of(MouseButton.Left)),
        Row(FirstPersonPrefix, ControlAction.Scope, "Scope up / down", InputCode.Of(MouseButton.Right)),
        Row(FirstPersonPrefix, ControlAction.Reload, "Reload", InputCode.Of(Key.R)),
        Row(FirstPersonPrefix, ControlAction.FireMode, "Fire mode", InputCode.Of(Key.B)),
        Row(FirstPersonPrefix, ControlAction.Crouch, "Crouch", InputCode.Of(Key.C)),
        Row(FirstPersonPrefix, ControlAction.Prone, "Prone", InputCode.Of(Key.Z)),
        Row(FirstPersonPrefix, ControlAction.Sprint, "Sprint", InputCode.Of(Key.LeftShift)),
        Row(FirstPersonPrefix, ControlAction.MoveForward, "Move forward", InputCode.Of(Key.W)),
        Row(FirstPersonPrefix, ControlAction.MoveBack, "Move back", InputCode.Of(Key.S)),
        Row(FirstPersonPrefix, ControlAction.MoveLeft, "Move left", InputCode.Of(Key.A)),
        Row(FirstPersonPrefix, ControlAction.MoveRight, "Move right", InputCode.Of(Key.D)),
        // Shift sprints here, so holding the breath has a key of its own
        Row(FirstPersonPrefix, ControlAction.HoldBreath, "Hold breath", InputCode.Of(Key.LeftAlt)),
        Row(FirstPersonPrefix, ControlAction.Pause, "Pause", InputCode.Of(Key.Escape)),
    ];

    public static BindingRow[] For(RigScheme rig) => rig == RigScheme.FirstPerson ? FirstPerson : Scope;

    /// <summary>The row of an action on a rig, or null when the rig has no such action.</summary>
    public static BindingRow? Find(RigScheme rig, ControlAction action)
    {
        foreach (var r in For(rig))
            if (r.Action == action) return r;
        return null;
    }

    private static BindingRow Row(string prefix, ControlAction action, string label, int code)
        => new(action, label, code, ProgressKeys.Binding(prefix, KeyName(action)));

    private static string KeyName(ControlAction a) => a switch
    {
        ControlAction.FireKey => "firekey",
        ControlAction.FireMode => "firemode",
        ControlAction.HoldBreath => "holdbreath",
        ControlAction.MoveForward => "forward",
        ControlAction.MoveBack => "back",
        ControlAction.MoveLeft => "left",
        ControlAction.MoveRight => "right",
        _ => a.ToString().ToLowerInvariant(),
    };
}
