using Longshot.Engine.Core;
using Longshot.Game.Content.Missions;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>
/// Hands the level manager the enemies its fire follows: in mission 25 the first marked character is
/// `m25`, in mission 29 the first two are `m29_1` and `m29_2`. Other missions mark no one.
/// </summary>
public static class MarkedEnemyWiring
{
    public static void Wire(General general, MissionLayout layout, GameObject root)
    {
        ArgumentNullException.ThrowIfNull(general);
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(root);
        var marked = layout.Characters.Where(c => c.Marked)
            .Select(c => root.Transform.Find(c.Name)?.GameObject.Get<CharacterGenericHandler>())
            .ToList();
        switch (layout.Number)
        {
            case GeneralRules.MarkedMission:
                general.m25 = marked.ElementAtOrDefault(0);
                break;
            case GeneralRules.MarkedPairMission:
                general.m29_1 = marked.ElementAtOrDefault(0);
                general.m29_2 = marked.ElementAtOrDefault(1);
                break;
        }
    }
}
