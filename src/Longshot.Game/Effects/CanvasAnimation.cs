using Longshot.Engine.Core;

namespace Longshot.Game.Effects;

/// <summary>Target of a canvas animation event in the scenes.</summary>
public sealed class CanvasAnimation : Behaviour
{
    // The scenes' animation event calls this; the panel's animation does all the work, so nothing is left to do here.
    public void startAnim() { }
}
