using Longshot.Engine.Core;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Scenes.Regions;

/// <summary>
/// The train yard's boss takes three bullets: the first hits that would kill him are taken back on the
/// next frame, before his own step sees them, until only the last is left. Built before him, so it runs
/// before him every frame.
/// </summary>
public sealed class BossArmour : Behaviour
{
    // Set by the scene builder.
    public CharacterGenericHandler? boss;
    /// <summary>Bullets he still takes before one kills him.</summary>
    public int hitsLeft = 3;

    protected override void Update()
    {
        if (boss is null || !boss.dead || boss.once || hitsLeft <= 1) return;
        hitsLeft--;
        boss.dead = false;
    }
}
