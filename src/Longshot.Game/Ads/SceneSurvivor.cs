using Longshot.Engine.Core;

namespace Longshot.Game.Ads;

/// <summary>
/// The ads' long-lived behaviours are one each for the whole run: the first copy stays through scene loads,
/// and a copy a later scene builds removes itself.
/// </summary>
public static class SceneSurvivor
{
    /// <summary>Makes <paramref name="self"/> the one instance, or removes its object when another already is; true when it stays.</summary>
    public static bool Claim<T>(T self, ref T? instance) where T : Behaviour
    {
        ArgumentNullException.ThrowIfNull(self);
        if (instance is not null && !instance.IsDestroyed && instance != self)
        {
            self.Destroy(self.GameObject);
            return false;
        }
        instance = self;
        self.DontDestroyOnLoad(self.GameObject);
        return true;
    }
}
