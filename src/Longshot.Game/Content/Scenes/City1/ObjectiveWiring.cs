using System.Reflection;
using Longshot.Game.MissionRules;
using Longshot.Game.MissionRules.SetPieces;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>
/// Sets a rule component's target and helicopter fields of one mission by their names (<see cref="WinTestFields"/>).
/// </summary>
public static class ObjectiveWiring
{
    /// <summary>The rule's target fields of mission n, in order.</summary>
    public static IReadOnlyList<FieldInfo> TargetFields(Type rule, int n) => WinTestFields.Targets(rule, n);

    public static FieldInfo? HelicopterField(Type rule, int n) => WinTestFields.Helicopter(rule, n);

    /// <summary>Whether the rule's row of mission n is made for this many targets and this helicopter, or its absence.</summary>
    public static bool Fits(Type rule, int n, int targets, bool helicopter)
        => TargetFields(rule, n).Count == targets && (HelicopterField(rule, n) is not null) == helicopter;

    /// <summary>Wires mission n's targets and helicopter. A layout with another number of targets than the rule's row is a layout fault.</summary>
    public static void Wire(object rule, int n, IReadOnlyList<CharacterGenericHandler> targets, helicopter? hp)
    {
        ArgumentNullException.ThrowIfNull(rule);
        var fields = TargetFields(rule.GetType(), n);
        if (targets.Count != fields.Count)
            throw new InvalidOperationException($"mission {n} lays out {targets.Count} targets; {rule.GetType().Name} has {fields.Count} for it");
        for (var i = 0; i < fields.Count; i++) fields[i].SetValue(rule, targets[i]);
        if (hp is not null && HelicopterField(rule.GetType(), n) is { } h) h.SetValue(rule, hp);
    }
}
