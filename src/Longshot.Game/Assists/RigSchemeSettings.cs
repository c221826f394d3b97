using Longshot.Engine.Store;

namespace Longshot.Game.Assists;

/// <summary>The control-scheme option kept in the store; a stored value that is not a scheme reads as the scope.</summary>
public static class RigSchemeSettings
{

    public static RigScheme Scheme(PrefStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.Get(ProgressKeys.RigScheme) == 1 ? RigScheme.FirstPerson : RigScheme.Scope;
    }
}
