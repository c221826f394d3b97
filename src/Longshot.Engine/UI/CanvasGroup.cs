using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>Fades, disables or makes click-through a whole subtree of UI objects.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Multiplies the opacity of everything under this object (0..1).</summary>
    public float Alpha { get => alpha; set => alpha = MathUtil.Clamp01(value); }
    /// <summary>When false, the controls underneath do not react (and are drawn at the disabled opacity).</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>When false, the pointer passes through the graphics underneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
