using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Longshot.Engine.Core;
using Longshot.Game.Content;

namespace Longshot.Tests.Core;

/// <summary>
/// Class-level state a behaviour leaves behind must not leak into the next run: every mutable static of the
/// engine and the game is marked [ProcessWide], so starting a runtime puts it back.
/// </summary>
[Collection("Runtime")]
public sealed class ProcessWideLintTests
{
    private const string Cache = "a cache of what the code and the content tables alone decide: the same in every run, so kept";
    private const string Counter = "only ever rises, so nothing one run made is taken for another's";

    /// <summary>Mutable statics shared by every runtime of the process on purpose, each with why.</summary>
    private static readonly Dictionary<string, string> Exceptions = new()
    {
        ["Longshot.Engine.Core.ProcessWide.Cache"] = Cache,
        ["Longshot.Engine.Core.BehaviourInfo.Cache"] = Cache,
        ["Longshot.Engine.Animation.AnimationEvents.Methods"] = Cache,
        ["Longshot.Engine.Audio.SoundBank.Clips"] = Cache,
        ["Longshot.Engine.Rendering.TextureRecipe.Cache"] = Cache,
        ["Longshot.Game.Content.Prefabs.HumanoidMeshes.Cache"] = Cache,
        ["Longshot.Game.Content.Prefabs.HumanoidShapes.Boxes"] = Cache,
        ["Longshot.Game.Content.Prefabs.HumanoidShapes.Limbs"] = Cache,
        ["Longshot.Game.Content.Prefabs.VehiclePrefab.Meshes"] = Cache,
        ["Longshot.Engine.UI.RichText.Names"] = "the colour names of the mark-up, filled where declared and only read",
        // ids the renderer keys its uploads by, and meshes cached above keep theirs across runs
        ["Longshot.Engine.Audio.AudioClip.nextId"] = Counter,
        ["Longshot.Engine.Rendering.Mesh.nextId"] = Counter,
        ["Longshot.Engine.Rendering.Texture.nextId"] = Counter,
        // the physics world syncs poses when the stamp differs from the one it last saw
        ["Longshot.Engine.Core.Transform.ChangeStamp"] = Counter,
        ["Longshot.Engine.UI.Canvas.nextOrder"] = Counter,
    };

    // static readonly arrays stay out: here they are tables of the rules' numbers and names, never written
    private static readonly Type[] MutableCollections =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>), typeof(LinkedList<>),
        typeof(SortedDictionary<,>), typeof(SortedList<,>), typeof(SortedSet<>), typeof(ConcurrentDictionary<,>),
        typeof(ConcurrentQueue<>), typeof(ConcurrentBag<>), typeof(ConditionalWeakTable<,>),
    ];

    private static readonly Assembly[] Checked = [typeof(Runtime).Assembly, typeof(LongshotGame).Assembly];

    private static IEnumerable<FieldInfo> StaticFields() =>
        Checked.SelectMany(a => a.GetTypes())
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) && !t.Name.Contains('<'))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsDefined(typeof(ThreadStaticAttribute))
                // a static auto-property's backing field is state like any other; the compiler's own caches are not
                && (!f.IsDefined(typeof(CompilerGeneratedAttribute)) || f.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)));

    private static bool Mutable(FieldInfo f)
        => !f.IsInitOnly
           || (f.FieldType.IsGenericType && MutableCollections.Contains(f.FieldType.GetGenericTypeDefinition()) && !PerRuntime(f.FieldType));

    /// <summary>A table keyed by the runtime already holds one entry per run.</summary>
    private static bool PerRuntime(Type t) => t.GetGenericArguments()[0] == typeof(Runtime);

    private static string Name(FieldInfo f) => $"{f.DeclaringType!.FullName}.{f.Name}";

    [Fact]
    public void EveryMutableStaticOfTheEngineAndTheGameIsProcessWide()
    {
        var unmarked = StaticFields()
            .Where(f => Mutable(f) && f.GetCustomAttribute<ProcessWideAttribute>() is null && !Exceptions.ContainsKey(Name(f)))
            .Select(f => $"{Name(f)} ({f.FieldType.Name})")
            .Order()
            .ToList();
        Assert.True(unmarked.Count == 0, $"{unmarked.Count} mutable statics without [ProcessWide]:\n  " + string.Join("\n  ", unmarked));
    }

    [Fact]
    public void EachExceptionStillNamesAMutableStatic()
    {
        var fields = StaticFields().Where(Mutable).Select(Name).ToHashSet();
        foreach (var name in Exceptions.Keys) Assert.True(fields.Contains(name), $"{name} is listed as an exception but is no longer a mutable static");
    }

    [Fact]
    public void WhatAMissionLeavesInAnyProcessWideFieldOfTheGameIsGoneInTheNextRuntime()
    {
        var fields = StaticFields().Where(f => f.GetCustomAttribute<ProcessWideAttribute>() is not null).ToList();
        Assert.Contains(fields, f => f.DeclaringType == typeof(Longshot.Game.MissionRules.General) && f.Name == "complete");

        var instances = new Dictionary<FieldInfo, object?>();
        using (var first = Bare.Host(_ => { }))
        {
            var leftover = first.Runtime.CreateObject("Leftover");
            foreach (var f in fields)
            {
                instances[f] = f.GetValue(null);
                if (Leftover(f.FieldType, StartOf(f), leftover) is { } value) f.SetValue(null, value);
            }
        }
        var starts = fields.ToDictionary(f => f, StartOf);
        using var next = Bare.Host(_ => { });
        foreach (var f in fields)
        {
            var value = f.GetValue(null);
            var attr = f.GetCustomAttribute<ProcessWideAttribute>()!;
            if (attr.New) Assert.True(value is not null && !ReferenceEquals(value, instances[f]), $"{Name(f)} is not a fresh instance");
            else Assert.True(Equals(starts[f], value), $"{Name(f)} is {value ?? "null"} in the next runtime, not {starts[f] ?? "null"}");
        }
    }

    /// <summary>The value a field is declared to start each process with.</summary>
    private static object? StartOf(FieldInfo f)
    {
        var a = f.GetCustomAttribute<ProcessWideAttribute>()!;
        if (!a.HasInitial) return f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null;
        return a.Initial is null || f.FieldType.IsInstanceOfType(a.Initial)
            ? a.Initial
            : Convert.ChangeType(a.Initial, f.FieldType, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Something other than any start value, or null where the test cannot make one.</summary>
    private static object? Leftover(Type type, object? start, GameObject leftover)
    {
        if (type == typeof(bool)) return !(bool)start!;
        if (type == typeof(int)) return -7;
        if (type == typeof(float)) return 3.5f;
        if (type == typeof(double)) return 3.5;
        if (type == typeof(string)) return "left over";
        if (type == typeof(GameObject)) return leftover;
        if (type.IsEnum) return Enum.ToObject(type, 99);
        return null;
    }
}
