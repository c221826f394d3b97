using System.Globalization;
using System.Reflection;
using Longshot.Game.Mission;
using Longshot.Game.Mission.SetPieces;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>
/// Sets a rule component's target and helicopter fields of one mission by their names: "mission" n "Char"
/// for a lone target, "mission" n "Char" k for several, "mission" n "Hp" (or "hp") for the helicopter.
/// </summary>
public static class ObjectiveWiring
{
    /// <summary>The rule's target fields of mission n, in order.</summary>
    public static IReadOnlyList<FieldInfo> TargetFields(Type rule, int n)
    {
        var single = rule.GetField(Name(n, "Char"));
        if (single is not null && single.FieldType == typeof(CharacterGenericHandler)) return [single];
        var list = new List<FieldInfo>();
        for (var k = 1; rule.GetField(Name(n, "Char") + k.ToString(CultureInfo.InvariantCulture)) is { } f; k++) list.Add(f);
        // one rule names its first mission's target "mission1Ch1"
        if (list.Count == 0)
            for (var k = 1; rule.GetField(Name(n, "Ch") + k.ToString(CultureInfo.InvariantCulture)) is { } f; k++) list.Add(f);
        return list;
    }

    public static FieldInfo? HelicopterField(Type rule, int n)
        => rule.GetField(Name(n, "Hp")) ?? rule.GetField(Name(n, "hp"));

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

    private static string Name(int n, string suffix) => "mission" + n.ToString(CultureInfo.InvariantCulture) + suffix;
}
