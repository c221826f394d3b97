using Longshot.Engine.Input;
using Longshot.Game.Assists;

namespace Longshot.Game.Controls;

/// <summary>
/// One rig's bindings as read from the store, an array by action: reading one in a frame allocates nothing.
/// The controls screen changes them through <see cref="Bindings"/>, which keeps this set and the store alike.
/// </summary>
public sealed class RigBindings
{
    private readonly int[] codes = new int[(int)ControlAction.Count];

    internal RigBindings(RigScheme rig) => Rig = rig;

    public RigScheme Rig { get; }

    /// <summary>The key or button of an action (<see cref="InputCode.None"/> when the rig has no such action).</summary>
    public int Code(ControlAction action) => (uint)action < (uint)codes.Length ? codes[(int)action] : InputCode.None;

    public bool Held(InputState input, ControlAction action) => InputCode.Held(input, Code(action));

    public bool Pressed(InputState input, ControlAction action) => InputCode.Pressed(input, Code(action));

    /// <summary>The action of this rig that uses a code, if any.</summary>
    public ControlAction? ActionOf(int code)
    {
        for (var i = 0; i < codes.Length; i++)
            if (codes[i] == code && code != InputCode.None) return (ControlAction)i;
        return null;
    }

    internal void Set(ControlAction action, int code) => codes[(int)action] = code;
}
