using Longshot.Engine.Core;

namespace Longshot.Game.Mission;

/// <summary>The bomb missions' rule: a timer, an escape signal and the bomb.</summary>
public sealed class Mission4 : Behaviour
{
    /// <summary>The bomb has gone off.</summary>
    [ProcessWide] public static bool explode;
    /// <summary>The escape signal.</summary>
    [ProcessWide] public static bool chutiyap;
    /// <summary>The 50-second mission timer has run out.</summary>
    [ProcessWide] public static bool oneTime;
}
