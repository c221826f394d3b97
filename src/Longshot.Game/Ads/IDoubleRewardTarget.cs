namespace Longshot.Game.Ads;

/// <summary>
/// The level manager of a mission scene as the reward routing sees it: the "DubbleCoin" video pays out
/// through it. The routing looks for it among the behaviours of the current scene.
/// </summary>
public interface IDoubleRewardTarget
{
    /// <summary>Credit the doubled reward and go on.</summary>
    void DoubleNextButton();
}
