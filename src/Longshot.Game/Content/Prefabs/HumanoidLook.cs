using Longshot.Engine.Core;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// One look of the humanoid: skin and clothes, what covers the head, an optional vest or tie over the shirt,
/// and a build factor (how broad the shoulders and waist are).
/// </summary>
public sealed record HumanoidLook(
    string Name,
    Color Skin,
    Color Hair,
    Headwear Headwear,
    Color Headgear,
    Color Shirt,
    bool LongSleeves,
    Color Trousers,
    Color Shoes,
    Color? Vest = null,
    Color? Tie = null,
    float Build = 1f);
