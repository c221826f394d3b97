using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>
/// A panel that opens and closes with a short scale-and-fade on unscaled time (so it animates while
/// the game is paused). Its object is activated by <see cref="Show"/> and deactivated once a hide ends.
/// </summary>
public sealed class Panel : Component
{
    public const float DefaultAnimationSeconds = 0.2f;
    private float animationSeconds = DefaultAnimationSeconds;
    private float progress = 1f; // 0 hidden .. 1 shown
    private int direction;       // +1 opening, -1 closing, 0 at rest
    private bool shown = true;

    public float AnimationSeconds { get => animationSeconds; set => animationSeconds = float.IsFinite(value) ? MathF.Max(0f, value) : DefaultAnimationSeconds; }
    /// <summary>The scale the panel grows from and shrinks to.</summary>
    public float HiddenScale { get; set; } = 0.9f;

    /// <summary>Raised when an opening animation has finished.</summary>
    public event Action? Opened;
    /// <summary>Raised when a hide has finished and the object has been deactivated.</summary>
    public event Action? Closed;

    /// <summary>True from Show until Hide is called (a panel that is closing counts as hidden).</summary>
    public bool IsShown => shown && GameObject.ActiveInHierarchy;
    public bool IsAnimating => direction != 0;
    internal bool IsHiding => direction < 0;
    /// <summary>0 when hidden, 1 when fully shown.</summary>
    public float Progress => progress;

    public float VisualAlpha => Ease(progress);
    public float VisualScale => MathUtil.LerpUnclamped(HiddenScale, 1f, Ease(progress));

    public void Show()
    {
        if (GameObject.IsDestroyed) return;
        if (shown && direction >= 0 && GameObject.ActiveInHierarchy) return;
        shown = true;
        if (!GameObject.ActiveSelf)
        {
            GameObject.SetActive(true);
            progress = 0f;
        }
        direction = 1;
        if (animationSeconds <= 0f) Finish();
    }

    public void Hide()
    {
        if (GameObject.IsDestroyed || !shown && direction <= 0) return;
        shown = false;
        if (!GameObject.ActiveInHierarchy)
        {
            progress = 0f;
            direction = 0;
            GameObject.SetActive(false);
            return;
        }
        direction = -1;
        if (animationSeconds <= 0f) Finish();
    }

    public void Toggle()
    {
        if (shown && direction >= 0) Hide(); else Show();
    }

    protected internal override void Update()
    {
        if (direction == 0) return;
        progress = MathUtil.Clamp01(progress + direction * Time.UnscaledDeltaTime / animationSeconds);
        if ((direction > 0 && progress >= 1f) || (direction < 0 && progress <= 0f)) Finish();
    }

    protected internal override void OnEnable()
    {
        // activated from outside (not by Show): appear at once
        if (direction == 0) { shown = true; progress = 1f; }
    }

    protected internal override void OnDisable()
    {
        if (direction != 0) { direction = 0; progress = shown ? 1f : 0f; }
    }

    private void Finish()
    {
        if (direction > 0)
        {
            progress = 1f;
            direction = 0;
            Opened?.Invoke();
        }
        else
        {
            progress = 0f;
            direction = 0;
            GameObject.SetActive(false);
            Closed?.Invoke();
        }
    }

    // ease-out cubic: quick start, soft landing
    private static float Ease(float t)
    {
        var u = 1f - MathUtil.Clamp01(t);
        return 1f - u * u * u;
    }
}
