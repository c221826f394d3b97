using Longshot.Engine.Core;

namespace Longshot.Game.Ads;

/// <summary>Holds the native advertisement buttons of its scene and registers itself for later use.</summary>
public sealed class CustomAdObjects : Behaviour
{
    [ProcessWide] public static CustomAdObjects? instance;

    /// <summary>Set by the scene builder.</summary>
    public List<GameObject> nativeButtons = new();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
