using Longshot.Engine.Core;

namespace Longshot.Game.MissionRules;

/// <summary>The first chapter's short levels: any one of six targets down wins. The player's hits are left on.</summary>
public sealed class Chapter1CompletionHandler : Behaviour
{
    // Set by the scene builder.
    public CharacterGenericHandler? level1Target, level2Target, level3Target, level4Target, level5Target, level6Target;

    protected override void Update()
    {
        if (ObjectiveSeams.IsDead(level1Target) || ObjectiveSeams.IsDead(level2Target) || ObjectiveSeams.IsDead(level3Target)
            || ObjectiveSeams.IsDead(level4Target) || ObjectiveSeams.IsDead(level5Target) || ObjectiveSeams.IsDead(level6Target))
            General.complete = true;
    }
}
