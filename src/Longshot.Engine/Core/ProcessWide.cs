using System.Reflection;

namespace Longshot.Engine.Core;

/// <summary>
/// Marks a static field as process-wide game state. Starting a runtime puts every such field back to
/// its process-start value, so each test run behaves as a fresh process.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ProcessWideAttribute : Attribute
{
    public ProcessWideAttribute() { }
    public ProcessWideAttribute(object? initial) { Initial = initial; HasInitial = true; }

    public object? Initial { get; }
    public bool HasInitial { get; }
    /// <summary>For collections: start each process with a new empty instance.</summary>
    public bool New { get; init; }
}

public static class ProcessWide
{
    private static readonly Dictionary<Assembly, List<(FieldInfo Field, ProcessWideAttribute Attr)>> Cache = new();

    public static void Reset(IEnumerable<Assembly> assemblies)
    {
        foreach (var asm in assemblies)
        {
            List<(FieldInfo, ProcessWideAttribute)>? fields;
            lock (Cache)
            {
                if (!Cache.TryGetValue(asm, out fields))
                {
                    fields = new();
                    foreach (var type in SafeTypes(asm))
                        foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                            if (f.GetCustomAttribute<ProcessWideAttribute>() is { } a) fields.Add((f, a));
                    Cache[asm] = fields;
                }
            }
            foreach (var (f, a) in fields) f.SetValue(null, ValueFor(f, a));
        }
    }

    private static object? ValueFor(FieldInfo f, ProcessWideAttribute a)
    {
        if (a.New) return Activator.CreateInstance(f.FieldType);
        if (a.HasInitial)
        {
            if (a.Initial is null || f.FieldType.IsInstanceOfType(a.Initial)) return a.Initial;
            return Convert.ChangeType(a.Initial, f.FieldType, System.Globalization.CultureInfo.InvariantCulture);
        }
        return f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null;
    }

    private static IEnumerable<Type> SafeTypes(Assembly asm)
    {
        try { return asm.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t is not null)!; }
    }
}
