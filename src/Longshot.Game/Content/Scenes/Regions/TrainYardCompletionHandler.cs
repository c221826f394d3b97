using Longshot.Engine.Core;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Scenes.Regions;

/// <summary>
/// The train-yard levels with more than one target: when every one of them is down, the level is
/// complete. The same shape as the single-target rule; the player's hits are left on.
/// </summary>
public sealed class TrainYardCompletionHandler : Behaviour
{
    // Set by the scene builder.
    public CharacterGenericHandler?[] levelTargets = Array.Empty<CharacterGenericHandler?>();

    protected override void Update()
    {
        if (levelTargets.Length == 0) return;
        for (var i = 0; i < levelTargets.Length; i++)
            if (!ObjectiveSeams.IsDead(levelTargets[i])) return;
        General.complete = true;
    }
}
