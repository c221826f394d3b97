namespace Longshot.Game.Aim;

/// <summary>
/// The held breath behind the scope: holding drains it over <see cref="AimRules.HoldSeconds"/> and
/// fades the sway out; when it runs out the sway comes back stronger for a moment and no new hold starts
/// until the breath has refilled. Pure timing, so it is tested without the engine.
/// </summary>
public sealed class Breath
{
    public BreathState State { get; private set; }
    /// <summary>Breath left, 1 full to 0 empty.</summary>
    public float Fraction { get; private set; } = 1f;
    /// <summary>What the sway is multiplied by now: 0 steady, 1 normal, above 1 gasping.</summary>
    public float SwayFactor { get; private set; } = 1f;
    private float gaspLeft;
    // after running out the key must be let go before a new hold
    private bool awaitRelease;

    public bool Full => Fraction >= 1f;

    /// <summary>One step of <paramref name="dt"/> seconds with the hold key held or not.</summary>
    public BreathState Tick(float dt, bool holding)
    {
        if (!(dt > 0f)) return State;
        if (!holding) awaitRelease = false;
        switch (State)
        {
            case BreathState.Holding when !holding:
                State = BreathState.Breathing;
                break;
            case BreathState.Holding:
                Fraction -= dt / AimRules.HoldSeconds;
                if (Fraction <= 0f)
                {
                    Fraction = 0f;
                    State = BreathState.Spent;
                    gaspLeft = AimRules.GaspSeconds;
                    awaitRelease = true;
                }
                break;
            case BreathState.Breathing when holding && !awaitRelease && Fraction > 0f:
                State = BreathState.Holding;
                break;
        }
        if (State != BreathState.Holding) Fraction = MathF.Min(1f, Fraction + dt / AimRules.RefillSeconds);
        if (State == BreathState.Spent && Fraction >= 1f) State = BreathState.Breathing;
        if (gaspLeft > 0f) gaspLeft = MathF.Max(0f, gaspLeft - dt);

        var target = State == BreathState.Holding ? 0f : gaspLeft > 0f ? AimRules.GaspSwayFactor : 1f;
        var step = dt / AimRules.SwayFadeSeconds;
        SwayFactor = SwayFactor < target ? MathF.Min(target, SwayFactor + step) : MathF.Max(target, SwayFactor - step);
        return State;
    }

    /// <summary>Back to a full breath and a normal sway (a new mission, the scope taken down).</summary>
    public void Reset()
    {
        State = BreathState.Breathing;
        Fraction = 1f;
        SwayFactor = 1f;
        gaspLeft = 0f;
        awaitRelease = false;
    }
}
