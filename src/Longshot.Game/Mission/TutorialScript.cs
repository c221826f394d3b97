using Longshot.Engine.Core;

namespace Longshot.Game.Mission;

/// <summary>The slider rig's in-mission tutorial hints.</summary>
public sealed class TutorialScript : Behaviour
{
    /// <summary>Tutorial aim progress: 3 ends the aim hint.</summary>
    [ProcessWide] public static int aimed;
}
