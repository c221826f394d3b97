using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Store;
using Longshot.Game.Assists;

namespace Longshot.Game.Controls;

/// <summary>
/// The key and mouse bindings of both rigs. Behaviours read them every frame
/// (<c>Bindings.For(Store, RigScheme.FirstPerson).Pressed(Input, ControlAction.Reload)</c>); the controls screen
/// rebinds through <see cref="Rebind"/>, which swaps on a clash so that no two actions of a rig share a key.
/// A stored binding that is not a key or button, is a reserved key, or clashes with one listed before it reads
/// as its default.
/// </summary>
public static class Bindings
{
    [ProcessWide] private static RigBindings? scope, firstPerson;
    [ProcessWide] private static PrefStore? loadedFrom;
    [ProcessWide] private static int loadedWipes;

    public static RigBindings For(PrefStore store, RigScheme rig)
    {
        // read again from another store, or from this one after a wipe (the settings' reset, the development key)
        if (!ReferenceEquals(store, loadedFrom) || store.Wipes != loadedWipes || scope is null || firstPerson is null) Load(store);
        return rig == RigScheme.FirstPerson ? firstPerson! : scope!;
    }

    public static bool Held(PrefStore store, InputState input, RigScheme rig, ControlAction action) => For(store, rig).Held(input, action);

    public static bool Pressed(PrefStore store, InputState input, RigScheme rig, ControlAction action) => For(store, rig).Pressed(input, action);

    /// <summary>Binds an action to a key or button and keeps it; an action already on that code moves to the old one.</summary>
    public static RebindResult Rebind(PrefStore store, RigScheme rig, ControlAction action, int code)
    {
        var set = For(store, rig);
        var row = BindingTable.Find(rig, action);
        if (row is null || !InputCode.IsValid(code) || InputCode.IsReserved(code)) return new(RebindOutcome.Refused);
        var old = set.Code(action);
        if (old == code) return new(RebindOutcome.Unchanged);
        var other = set.ActionOf(code);
        if (other is { } o)
        {
            // the pause action starts on Esc, which nothing else may take
            if (InputCode.IsReserved(old)) return new(RebindOutcome.Refused, o);
            Write(store, set, BindingTable.Find(rig, o)!, old);
        }
        Write(store, set, row, code);
        ControlSettings.version++;
        return other is { } moved ? new(RebindOutcome.Swapped, moved, old) : new(RebindOutcome.Bound);
    }

    /// <summary>Every action of both rigs back on its default.</summary>
    public static void ResetAll(PrefStore store)
    {
        foreach (var rig in Rigs)
        {
            var set = For(store, rig);
            foreach (var row in BindingTable.For(rig)) Write(store, set, row, row.Default);
        }
        ControlSettings.version++;
    }

    private static readonly RigScheme[] Rigs = [RigScheme.Scope, RigScheme.FirstPerson];

    private static void Write(PrefStore store, RigBindings set, BindingRow row, int code)
    {
        store.Set(row.StoreKey, code);
        set.Set(row.Action, code);
    }

    private static void Load(PrefStore store)
    {
        loadedFrom = store;
        loadedWipes = store.Wipes;
        scope = Read(store, RigScheme.Scope);
        firstPerson = Read(store, RigScheme.FirstPerson);
    }

    private static RigBindings Read(PrefStore store, RigScheme rig)
    {
        var set = new RigBindings(rig);
        var rows = BindingTable.For(rig);
        foreach (var row in rows)
        {
            var v = store.Has(row.StoreKey) ? store.Get(row.StoreKey) : row.Default;
            if (!InputCode.IsValid(v) || InputCode.IsReserved(v) || set.ActionOf(v) is not null) v = row.Default;
            set.Set(row.Action, v);
        }
        // a hand-edited set that still leaves two actions on one key starts again from the defaults
        foreach (var row in rows)
            if (set.ActionOf(set.Code(row.Action)) != row.Action)
            {
                foreach (var r in rows) set.Set(r.Action, r.Default);
                break;
            }
        return set;
    }
}
