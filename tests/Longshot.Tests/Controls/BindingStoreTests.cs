/*
 * Exercises the binding table against a preference store: Bindings.Rebind writes input codes under
 * keys such as bind.fp.reload, and Bindings.For reads a rig's whole set back. Apart from the
 * persistence test, which opens one file twice, the tests use an in-memory store. Some write
 * values straight into the store, past Rebind, to see what the reading side makes of them. Sharing
 * the Runtime collection keeps xUnit from running these tests in parallel with others that use the
 * same static state.
 */
using Longshot.Engine.Input;
using Longshot.Engine.Store;
using Longshot.Engine.Testing;
using Longshot.Game.Assists;
using Longshot.Game.Controls;

namespace Longshot.Tests.Controls;

/// <summary>The binding table over the store: kept across runs, swapped on a clash, sound whatever the store holds.</summary>
[Collection("Runtime")] // the table's cache is process-wide
public sealed class BindingStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test has a folder of its
    /// own, removed by Dispose after the test's own stores are closed.
    /// </summary>
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    private static int Code(Key k) => InputCode.Of(k);

    [Fact]
    public void ARebindingIsKeptInTheStoreAndReadBackByTheNextRun()
    {
        var path = dir.File("prefs.db");
        // The block closes the first store before the same path is opened again, which plays the
        // part of a restart. The second store is a different object, so its answers have to come
        // from the file.
        using (var s = PrefStore.Open(path, new MemoryLog()))
        {
            Assert.Equal(RebindOutcome.Bound, Bindings.Rebind(s, RigScheme.FirstPerson, ControlAction.Reload, Code(Key.T)).Outcome);
            Assert.Equal(RebindOutcome.Bound, Bindings.Rebind(s, RigScheme.Scope, ControlAction.Fire, InputCode.Of(MouseButton.Middle)).Outcome);
        }
        using var again = PrefStore.Open(path, new MemoryLog());
        Assert.Equal(Code(Key.T), again.GetInt("bind.fp.reload"));
        var fp = Bindings.For(again, RigScheme.FirstPerson);
        Assert.Equal(Code(Key.T), fp.Code(ControlAction.Reload));
        Assert.Equal(InputCode.Of(MouseButton.Middle), Bindings.For(again, RigScheme.Scope).Code(ControlAction.Fire));
        // the other rig keeps its own: A still fires on the slider rig while it steps left here
        Assert.Equal(Code(Key.A), fp.Code(ControlAction.MoveLeft));
        Assert.Equal(Code(Key.A), Bindings.For(again, RigScheme.Scope).Code(ControlAction.FireKey));
    }

    /// <summary>Rig, action, new key → the action moved off it and where it went (none: a plain bind).</summary>
    public static TheoryData<RigScheme, ControlAction, int, ControlAction?, int> Clashes => new()
    {
        { RigScheme.FirstPerson, ControlAction.FireMode, Code(Key.R), ControlAction.Reload, Code(Key.B) },
        { RigScheme.FirstPerson, ControlAction.Fire, InputCode.Of(MouseButton.Right), ControlAction.Scope, InputCode.Of(MouseButton.Left) },
        { RigScheme.FirstPerson, ControlAction.HoldBreath, Code(Key.LeftShift), ControlAction.Sprint, Code(Key.LeftAlt) },
        { RigScheme.Scope, ControlAction.HoldBreath, Code(Key.A), ControlAction.FireKey, Code(Key.LeftShift) },
        // A is the first-person rig's step left, but that is another rig
        { RigScheme.Scope, ControlAction.Scope, Code(Key.W), null, InputCode.None },
    };

    /// <summary>
    /// The displaced action receives the code that the asking action gives up. In the first row
    /// fire mode sits on B and reload on R: asking for R puts fire mode on R and reload on B. In
    /// the last row nobody on the scope rig holds W, so nothing moves.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clashes))]
    public void AKeyTakenByAnotherActionOfTheRigSwapsTheTwo(RigScheme rig, ControlAction action, int code, ControlAction? moved, int movedTo)
    {
        using var s = PrefStore.InMemory();
        var r = Bindings.Rebind(s, rig, action, code);
        Assert.Equal(moved is null ? RebindOutcome.Bound : RebindOutcome.Swapped, r.Outcome);
        Assert.Equal(moved, r.Moved);
        var set = Bindings.For(s, rig);
        Assert.Equal(code, set.Code(action));
        if (moved is { } m)
        {
            Assert.Equal(movedTo, r.MovedTo);
            Assert.Equal(movedTo, set.Code(m));
            // Read past the binding set, to show that the swap reached the stored row of the
            // displaced action as well.
            Assert.Equal(movedTo, s.Get(BindingTable.Find(rig, m)!.StoreKey));
        }
        // A rebind that wrote one half of the swap would leave two actions on one code, and this
        // check would catch it.
        NoTwoShareACode(s);
    }

    [Fact]
    public void ReservedKeysAreRefusedAndThePauseKeyCannotPushAnActionOntoEsc()
    {
        using var s = PrefStore.InMemory();
        foreach (var k in new[] { Key.Escape, Key.F11, Key.F12 })
            Assert.Equal(RebindOutcome.Refused, Bindings.Rebind(s, RigScheme.FirstPerson, ControlAction.Reload, Code(k)).Outcome);
        // pause sits on Esc: taking R would leave reload on Esc
        var r = Bindings.Rebind(s, RigScheme.FirstPerson, ControlAction.Pause, Code(Key.R));
        // A refusal caused by another action still names that action in Moved, though nothing has
        // moved: the next line finds reload on R as before.
        Assert.Equal((RebindOutcome.Refused, ControlAction.Reload), (r.Outcome, r.Moved));
        Assert.Equal(Code(Key.R), Bindings.For(s, RigScheme.FirstPerson).Code(ControlAction.Reload));
        Assert.Equal(RebindOutcome.Bound, Bindings.Rebind(s, RigScheme.FirstPerson, ControlAction.Pause, Code(Key.P)).Outcome);
        // Asking for the key the action already has is reported as Unchanged, not as a second
        // Bound.
        Assert.Equal(RebindOutcome.Unchanged, Bindings.Rebind(s, RigScheme.FirstPerson, ControlAction.Pause, Code(Key.P)).Outcome);
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(0)]
    [InlineData(9999)]
    [InlineData(InputCode.MouseBase + 3)]
    [InlineData((int)Key.Count)]
    [InlineData((int)Key.Escape)]
    [InlineData((int)Key.F11)]
    [InlineData((int)Key.F12)]
    [InlineData((int)Key.B)] // fire mode's, listed after reload: the later one keeps its default
    public void AStoredBindingThatCannotBeReadsAsTheDefault(int stored)
    {
        using var s = PrefStore.InMemory();
        // Written directly, since Rebind would refuse the reserved keys before they reached the
        // store. The reading side therefore has to check for itself.
        s.SetInt("bind.fp.firemode", stored);
        var set = Bindings.For(s, RigScheme.FirstPerson);
        Assert.Equal(Code(Key.B), set.Code(ControlAction.FireMode));
        // Falling back for one row must not disturb its neighbour, so reload is read too.
        Assert.Equal(Code(Key.R), set.Code(ControlAction.Reload));
        NoTwoShareACode(s);
    }

    /// <summary>
    /// Falling back row by row cannot settle this clash: reload holds a valid C, and crouch, with
    /// nothing stored, falls on C as well. The whole set then returns to its defaults, so reload
    /// reads as R again although its stored code was readable.
    /// </summary>
    [Fact]
    public void AStoredSetThatStillClashesStartsAgainFromTheDefaultsAndAFloatRowIsIgnored()
    {
        using var s = PrefStore.InMemory();
        // reload takes crouch's C before crouch is read, and crouch's default is C itself
        s.SetInt("bind.fp.reload", Code(Key.C));
        s.SetFloat("bind.fp.fire", 2.5f);
        var set = Bindings.For(s, RigScheme.FirstPerson);
        foreach (var row in BindingTable.FirstPerson) Assert.Equal(row.Default, set.Code(row.Action));
    }

    [Fact]
    public void ResetPutsEveryActionOfBothRigsBackOnItsDefault()
    {
        using var s = PrefStore.InMemory();
        // This is a swap, so reload is off its default as well and the reset has more than the two
        // named actions to restore.
        Bindings.Rebind(s, RigScheme.FirstPerson, ControlAction.FireMode, Code(Key.R));
        Bindings.Rebind(s, RigScheme.Scope, ControlAction.FireKey, Code(Key.F));
        // Taken after the rebinds, so that the rise checked below can come from the reset alone.
        var before = ControlSettings.version;
        Bindings.ResetAll(s);
        Assert.True(ControlSettings.version > before, "a rig in play picks the change up");
        foreach (var rig in new[] { RigScheme.Scope, RigScheme.FirstPerson })
            foreach (var row in BindingTable.For(rig))
            {
                Assert.Equal(row.Default, Bindings.For(s, rig).Code(row.Action));
                Assert.Equal(row.Default, s.Get(row.StoreKey));
            }
    }

    [Fact]
    public void AWipedStoreBindsEveryActionToItsDefaultAgain()
    {
        using var s = PrefStore.InMemory();
        Bindings.Rebind(s, RigScheme.FirstPerson, ControlAction.Reload, Code(Key.T));
        // This read matters: it gives the table's cache the chance to hold T. If DeleteAll left
        // that cache in force, the last line would still see T instead of R.
        Assert.Equal(Code(Key.T), Bindings.For(s, RigScheme.FirstPerson).Code(ControlAction.Reload));
        s.DeleteAll();
        Assert.Equal(Code(Key.R), Bindings.For(s, RigScheme.FirstPerson).Code(ControlAction.Reload));
    }

    [Fact]
    public void TheZoomedSensitivityFollowsTheNormalOneUntilSet()
    {
        using var s = PrefStore.InMemory();
        Assert.Equal((ControlSettings.DefaultSensitivity, ControlSettings.DefaultSensitivity), (ControlSettings.Sensitivity(s), ControlSettings.ZoomSensitivity(s)));
        s.SetFloat("sensitivity", 2f);
        Assert.Equal(2f, ControlSettings.ZoomSensitivity(s));
        ControlSettings.SetZoomSensitivity(s, 1.5f);
        // The setter ignores NaN, so the 1.5 stored just before survives.
        ControlSettings.SetZoomSensitivity(s, float.NaN);
        Assert.Equal(1.5f, ControlSettings.ZoomSensitivity(s));
        // A negative value put directly into the store counts as unset, and the zoomed sensitivity
        // goes back to following the normal one, now 2.
        s.SetFloat("zoomsensitivity", -1f);
        Assert.Equal(2f, ControlSettings.ZoomSensitivity(s));
    }

    /// <summary>
    /// Checks each rig by itself, because the two rigs may share a code: A steps left on one and
    /// fires on the other. Removing duplicates must leave the number of codes as it was.
    /// </summary>
    private static void NoTwoShareACode(PrefStore s)
    {
        foreach (var rig in new[] { RigScheme.Scope, RigScheme.FirstPerson })
        {
            var set = Bindings.For(s, rig);
            var codes = BindingTable.For(rig).Select(r => set.Code(r.Action)).ToList();
            Assert.Equal(codes.Count, codes.Distinct().Count());
        }
    }
}
