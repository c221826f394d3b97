using System.Globalization;
using System.Reflection;
using Longshot.Game.MissionRules.SetPieces;

namespace Longshot.Game.MissionRules;

/// <summary>
/// A win test's target and helicopter fields of one mission, found by the rules' names: "mission" n "Char"
/// for a lone target, "mission" n "Char" k for several, "mission" n "Hp" (or "hp") for the helicopter.
/// </summary>
public static class WinTestFields
{
    /// <summary>The rule's target fields of mission n, in order.</summary>
    public static IReadOnlyList<FieldInfo> Targets(Type rule, int n)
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

    public static FieldInfo? Helicopter(Type rule, int n)
    {
        var f = rule.GetField(Name(n, "Hp")) ?? rule.GetField(Name(n, "hp"));
        return f is not null && f.FieldType == typeof(helicopter) ? f : null;
    }

    private static string Name(int n, string suffix) => "mission" + n.ToString(CultureInfo.InvariantCulture) + suffix;
}
