using System.Numerics;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Game.Content.Missions;

/// <summary>
/// A target or other scripted character. <see cref="Path"/> starts where he stands; a single point means
/// he stands still until a rule sends him off. The mover runs from the start only in "walking" and "running".
/// <see cref="Holds"/> is what he carries in his right hand.
/// <see cref="Marked"/>: one of the enemies whose deaths the level manager's fire follows (missions 25 and 29).
/// </summary>
public sealed record CharacterLayout(
    string Name,
    int Class,
    string State,
    HumanoidLook Look,
    IReadOnlyList<Vector3> Path,
    Vector3? Destination = null,
    string SoldierType = "",
    Vector3? LookAt = null,
    bool Target = true,
    bool Hidden = false,
    HandProp Holds = HandProp.None,
    bool Marked = false)
{
    public Vector3 Position => Path[0];
    public bool Rifleman => Class == 2;
}
