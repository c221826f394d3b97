using Longshot.Engine.Input;
using Longshot.Engine.Store;
using Longshot.Engine.UI;

namespace Longshot.Game.Assists;

/// <summary>
/// The kill-cam option kept in the store; a stored value that is not one of the modes reads as the
/// bullet camera of the rules. Whichever mode, a click or Esc skips a flight under way.
/// </summary>
public static class KillCamSettings
{
    /// <summary>In the fast mode the bullet covers this many times its distance per frame.</summary>
    public const float FastFlightFactor = 2.5f;
    public const Key SkipKey = Key.Escape;

    public static KillCamMode Mode(PrefStore store)
        => store.Get(ProgressKeys.KillCam) switch { 1 => KillCamMode.Fast, 2 => KillCamMode.Off, _ => KillCamMode.Normal };

    /// <summary>The last target falls as the others do, with no bullet camera.</summary>
    public static bool Off(PrefStore store) => Mode(store) == KillCamMode.Off;

    /// <summary>The factor the bullet's flight and victim view run at.</summary>
    public static float FlightFactor(PrefStore store) => Mode(store) == KillCamMode.Fast ? FastFlightFactor : 1f;

    /// <summary>
    /// The player asked to skip this frame: Esc, or a left click that is not on a control (the skip
    /// control of the first-person rig answers its own click).
    /// </summary>
    public static bool SkipPressed(InputState input, EventSystem? events)
        => input.GetKeyDown(SkipKey) || (input.GetMouseButtonDown(MouseButton.Left) && events is not { IsPointerOverUi: true });
}
