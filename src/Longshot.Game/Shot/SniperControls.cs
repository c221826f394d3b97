using Longshot.Engine.Core;

namespace Longshot.Game.Shot;

/// <summary>The first-person rig's touch controls.</summary>
public sealed class SniperControls : Behaviour
{
    /// <summary>Fire requested from the on-screen controls.</summary>
    [ProcessWide] public static bool shoot;
    /// <summary>The scope is raised.</summary>
    [ProcessWide] public static bool zooming;
}
