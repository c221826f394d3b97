using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Shot;

/// <summary>Shows the scope overlay and reticle the armory chose (<see cref="ProgressKeys.InGameScope"/>, 0 to 7).</summary>
public sealed class ScopeController : Behaviour
{
    // Set by the scene builder.
    public GameObject?[] scopes = new GameObject?[ScopeRules.ScopeCount];
    public Sprite?[] scopeList = new Sprite?[ScopeRules.ScopeCount];
    public Image? gpScope;

    protected override void Awake()
    {
        var v = Store.Get(ProgressKeys.InGameScope);
        // any other value leaves the overlays as the scene has them
        if (v < 0 || v >= ScopeRules.ScopeCount) return;
        if (v < scopes.Length) scopes[v]?.SetActive(true);
        if (gpScope is not null && v < scopeList.Length) gpScope.Sprite = scopeList[v];
    }
}
