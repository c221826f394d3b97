using Longshot.Engine.Core;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>On a mission's ambient root: the plan it was built from, for the checks and the development aids.</summary>
public sealed class AmbientLife : Component
{
    public AmbientLayout Plan { get; internal set; } = AmbientLayout.None;
}
