using Longshot.Engine.Core;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Effects;

/// <summary>A target marker over a character; it goes away as soon as its character starts to flee or dies.</summary>
public sealed class Arrow : Behaviour
{
    public CharacterGenericHandler? thisChar;

    protected override void Update()
    {
        if (thisChar is null) return;
        if (thisChar.releventState == "running" || thisChar.dead) Destroy(GameObject);
    }
}
