/*
 * Puts static fields marked with ProcessWideAttribute back to their start values each time a
 * Runtime is constructed. The first Reset for an assembly scans its types, checks each marked
 * field and caches the field with its start value; later resets only write the values. A field
 * marked New gets a fresh instance each time instead of a cached one, so contents do not carry
 * over.
 */
using System.Reflection;

namespace Longshot.Engine.Core;

public static class ProcessWide
{
    private static readonly Dictionary<Assembly, List<(FieldInfo Field, ProcessWideAttribute Attr, object? Start)>> Cache = new();

    public static void Reset(IEnumerable<Assembly> assemblies)
    {
        foreach (var asm in assemblies)
        {
            List<(FieldInfo Field, ProcessWideAttribute Attr, object? Start)>? fields;
            lock (Cache)
            {
                if (!Cache.TryGetValue(asm, out fields))
                {
                    fields = new();
                    foreach (var type in SafeTypes(asm))
                        foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                            if (f.GetCustomAttribute<ProcessWideAttribute>() is { } a) fields.Add((f, a, StartValue(f, a)));
                    // Stored only after the whole scan succeeds, so an assembly with a bad field
                    // fails again on the next Reset.
                    Cache[asm] = fields;
                }
            }
            foreach (var (f, a, start) in fields)
                f.SetValue(null, a.New ? Activator.CreateInstance(f.FieldType) : start);
        }
    }

    /// <summary>Checks the field once, so a mistake shows when the first runtime starts, by name.</summary>
    private static object? StartValue(FieldInfo f, ProcessWideAttribute a)
    {
        var name = $"{f.DeclaringType?.FullName}.{f.Name}";
        if (f.IsLiteral || f.IsInitOnly)
            throw new InvalidOperationException($"[ProcessWide] field {name} is read-only and cannot be reset");
        if (a.New)
        {
            // IsAbstract also covers interfaces. GetConstructor finds public constructors only, so
            // a private one is refused here.
            if (f.FieldType.IsAbstract || (!f.FieldType.IsValueType && f.FieldType.GetConstructor(Type.EmptyTypes) is null))
                throw new InvalidOperationException($"[ProcessWide(New = true)] field {name} has no parameterless constructor");
            return null;
        }
        // The field's own initialiser is not consulted: a plain mark on an int declared as 5
        // resets it to 0.
        if (!a.HasInitial) return f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null;
        if (a.Initial is null || f.FieldType.IsInstanceOfType(a.Initial)) return a.Initial;
        // Converts between simple types, so an initial value of 5 fits a float field, while 300
        // overflows a byte and is reported with the field's name.
        try { return Convert.ChangeType(a.Initial, f.FieldType, System.Globalization.CultureInfo.InvariantCulture); }
        catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
        {
            throw new InvalidOperationException($"[ProcessWide] field {name} of type {f.FieldType.Name} cannot take the initial value '{a.Initial}'", e);
        }
    }

    /// <summary>
    /// If some types fail to load, the rest are still scanned; the exception's array holds null for
    /// each failure.
    /// </summary>
    private static IEnumerable<Type> SafeTypes(Assembly asm)
    {
        try { return asm.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t is not null)!; }
    }
}
