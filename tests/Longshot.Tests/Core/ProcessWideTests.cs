/*
 * Checks that starting a runtime puts static fields marked [ProcessWide] back to their start
 * values, and that ProcessWide.Reset refuses a field it cannot set. The first test dirties
 * SharedFlags and lets the host's start do the reset. The second emits a class with one bad field
 * and passes its assembly to Reset directly.
 */
using System.Reflection;
using System.Reflection.Emit;
using Longshot.Engine.Core;

namespace Longshot.Tests.Core;

/// <summary>Class-level state the way the game's behaviours declare it.</summary>
public static class SharedFlags
{
    /// <summary>
    /// Without an argument the start value is the type's default, here 0.
    /// </summary>
    [ProcessWide] public static int hits;
    [ProcessWide] public static string? lastTarget;
    [ProcessWide(true)] public static bool once = true;
    /// <summary>
    /// The attribute holds a double, so the reset has to convert it to the field's float.
    /// </summary>
    [ProcessWide(2.5)] public static float speed = 2.5f;
    [ProcessWide("menu")] public static string where = "menu";
    /// <summary>
    /// New asks for a fresh instance, as an attribute cannot carry a list.
    /// </summary>
    [ProcessWide(New = true)] public static List<int> seen = new();
    public static int notMarked;
}

[Collection("Runtime")]
public sealed class ProcessWideTests
{
    [Fact]
    public void StartingARuntimeResetsMarkedFieldsToTheirProcessStartValues()
    {
        SharedFlags.hits = 4;
        SharedFlags.lastTarget = "boss";
        SharedFlags.once = false;
        SharedFlags.speed = 9f;
        SharedFlags.where = "mission";
        // Kept so the test can tell a new list from the old one merely emptied.
        var oldList = SharedFlags.seen;
        oldList.Add(3);
        SharedFlags.notMarked = 5;

        using var host = Bare.Host(_ => { });

        Assert.Equal(0, SharedFlags.hits);
        Assert.Null(SharedFlags.lastTarget);
        Assert.True(SharedFlags.once);
        Assert.Equal(2.5f, SharedFlags.speed);
        Assert.Equal("menu", SharedFlags.where);
        Assert.Empty(SharedFlags.seen);
        Assert.NotSame(oldList, SharedFlags.seen);
        Assert.Equal(5, SharedFlags.notMarked);
    }

    [Theory]
    [InlineData(FieldAttributes.InitOnly, null, "read-only")]
    [InlineData((FieldAttributes)0, "not a number", "cannot take")]
    public void AFieldThatCannotBeResetIsReportedByName(FieldAttributes extra, object? initial, string reason)
    {
        // Emitted apart from the test assembly, whose marked fields are reset on host start; a bad
        // field there would break the other tests.
        var asm = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("Flags" + Guid.NewGuid().ToString("N")), AssemblyBuilderAccess.Run);
        var type = asm.DefineDynamicModule("m").DefineType("BadFlags", TypeAttributes.Public | TypeAttributes.Abstract | TypeAttributes.Sealed);
        var field = type.DefineField("count", typeof(int), FieldAttributes.Public | FieldAttributes.Static | extra);
        // A null initial picks the constructor without arguments; the string case gives an int
        // field a value that cannot be converted.
        var attr = initial is null
            ? new CustomAttributeBuilder(typeof(ProcessWideAttribute).GetConstructor(Type.EmptyTypes)!, Array.Empty<object>())
            : new CustomAttributeBuilder(typeof(ProcessWideAttribute).GetConstructor(new[] { typeof(object) })!, new[] { initial });
        field.SetCustomAttribute(attr);
        type.CreateType();

        var e = Assert.Throws<InvalidOperationException>(() => ProcessWide.Reset(new[] { (Assembly)asm }));
        Assert.Contains("BadFlags.count", e.Message);
        Assert.Contains(reason, e.Message);
    }
}
