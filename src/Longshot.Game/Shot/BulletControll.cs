using Longshot.Engine.Core;

namespace Longshot.Game.Shot;

/// <summary>The bullet model's separation events need a receiver; the parts' own animation does the work.</summary>
public sealed class BulletControll : Behaviour
{
    public void firstSapration() { }

    public void secondSapration() { }
}
