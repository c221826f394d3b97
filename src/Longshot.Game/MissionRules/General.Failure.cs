using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.MissionRules;

// Why the mission was lost: whoever fails it names the cause, and the failure panel says it.
public sealed partial class General
{
    /// <summary>The first cause named since the mission began; later ones do not replace it.</summary>
    [ProcessWide] public static FailCause failCause;

    // Set by the scene builder.
    /// <summary>The failure panel's line naming the cause.</summary>
    public Text? failReason;

    /// <summary>Fails the mission for a reason the failure panel names.</summary>
    public static void Fail(FailCause cause)
    {
        if (failCause == FailCause.Unknown) failCause = cause;
        fail = true;
    }

    private void ShowFailCause()
    {
        if (failReason is not null) failReason.text = failCause.Describe();
    }
}
