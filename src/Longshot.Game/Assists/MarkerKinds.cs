using Longshot.Engine.Core;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Assists;

/// <summary>
/// With the shapes marker look, says what every marker stands for: a target, a threat (anyone shooting
/// at the player) or a civilian, who then gets a marker of his own. The standard look is left exactly
/// as it is: only the targets' arrows.
/// </summary>
public sealed class MarkerKinds : Behaviour
{
    private readonly List<(TargetMarkerHud Marker, DoNotKillCafcs Civilian)> civilians = new();
    private readonly List<(TargetMarkerHud Marker, CharacterGenericHandler Character, bool Target)> characters = new();
    private bool on;

    protected override void Start()
    {
        on = AssistSettings.Markers(Store) == MarkerMode.Shapes;
        if (!on) return;
        foreach (var c in Runtime.FindObjectsOfType<DoNotKillCafcs>(includeInactive: true))
            civilians.Add((Marker(c.GameObject, MarkerKind.Civilian), c));
        foreach (var c in Runtime.FindObjectsOfType<CharacterGenericHandler>(includeInactive: true))
        {
            var own = c.thisArrowManager ?? c.Get<TargetMarkerHud>();
            characters.Add((own ?? Marker(c.GameObject, MarkerKind.Threat), c, own is not null));
        }
    }

    private static TargetMarkerHud Marker(GameObject go, MarkerKind kind)
    {
        var m = go.Add<TargetMarkerHud>();
        m.kind = kind;
        m.Enabled = false;
        return m;
    }

    protected override void LateUpdate()
    {
        if (!on) return;
        // markers only in play, as the targets' own arrows are
        var play = General.allowGameStart && Time.TimeScale > 0f;
        for (var i = 0; i < civilians.Count; i++)
        {
            var (m, c) = civilians[i];
            if (m.IsDestroyed) continue;
            var show = play && !c.dead;
            if (m.Enabled != show) m.Enabled = show;
        }
        for (var i = 0; i < characters.Count; i++)
        {
            var (m, c, target) = characters[i];
            if (m.IsDestroyed || c.IsDestroyed) continue;
            var shooting = !c.dead && c.releventState == CharacterGenericHandler.StateShoot;
            m.kind = shooting ? MarkerKind.Threat : MarkerKind.Target;
            // a marked target keeps its own rule for showing; anyone else shows only while he shoots
            if (!target && m.Enabled != (play && shooting)) m.Enabled = play && shooting;
        }
    }
}
