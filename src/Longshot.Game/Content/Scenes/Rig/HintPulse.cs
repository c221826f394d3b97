using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Scenes.Rig;

/// <summary>Draws the eye to a tutorial highlight: a ring's edge breathes, an arrow nudges towards its control.</summary>
public sealed class HintPulse : Behaviour
{
    public const float PeriodSeconds = 1.1f;

    // Set by the scene builder.
    public Image? ring;
    public RectTransform? arrow;
    /// <summary>The way the arrow points, in canvas units per second of nudge.</summary>
    public Vector2 nudge;

    private Vector2 home;
    private Color edge;
    private bool homed;

    protected override void Start()
    {
        if (arrow is not null) home = arrow.AnchoredPosition;
        if (ring is not null) edge = ring.Outline;
        homed = true;
    }

    // a hint shown again starts from where it was built
    protected override void OnDisable()
    {
        if (arrow is not null && homed) arrow.AnchoredPosition = home;
    }

    protected override void Update()
    {
        // real time: the hints move on while the bullet camera slows the game
        var wave = 0.5f + 0.5f * MathF.Sin(Time.UnscaledTime * MathF.Tau / PeriodSeconds);
        if (ring is not null) ring.Outline = edge with { A = edge.A * (0.45f + 0.55f * wave) };
        if (arrow is not null) arrow.AnchoredPosition = home + nudge * wave;
    }
}
