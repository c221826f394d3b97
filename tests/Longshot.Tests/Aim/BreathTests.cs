/*
 * Plays schedules of key presses into a fresh Breath and compares state, breath left and sway
 * factor with values worked out from AimRules. Each schedule runs at three frame rates, so timing
 * that leaned on the frame length would show. Breath is driven through Tick alone, which makes a
 * host or scene unnecessary.
 */
using Longshot.Game.Aim;

namespace Longshot.Tests.Aim;

/// <summary>The held breath's timing: holding, running out, the forced breath and the refill, at any frame rate.</summary>
public sealed class BreathTests
{
    // a schedule is a list of (seconds, held) spans played one after another
    public static TheoryData<string, (float Seconds, bool Held)[], BreathState, float, float> Cases => new()
    {
        { "a tenth of a second in, the sway is still fading", [(0.1f, true)], BreathState.Holding, 1f - 0.1f / AimRules.HoldSeconds, 1f - 0.1f / AimRules.SwayFadeSeconds },
        { "half a hold: steady", [(2f, true)], BreathState.Holding, 0.5f, 0f },
        { "run out: forced breath, stronger sway", [(4.8f, true)], BreathState.Spent, 0.8f / AimRules.RefillSeconds, AimRules.GaspSwayFactor },
        { "the gasp passes", [(4.2f, true), (2f, false)], BreathState.Spent, 2.2f / AimRules.RefillSeconds, 1f },
        { "no new hold before the refill", [(4.2f, true), (1f, false), (1f, true)], BreathState.Spent, 2.2f / AimRules.RefillSeconds, 1f },
        { "still holding through the refill needs a new press", [(4.2f, true), (3.5f, true)], BreathState.Breathing, 1f, 1f },
        { "refilled: a new hold", [(4.2f, true), (3.1f, false), (1f, true)], BreathState.Holding, 0.75f, 0f },
        { "let go early: the rest can be held at once", [(2f, true), (0.9f, false), (0.5f, true)], BreathState.Holding, 0.5f + 0.9f / AimRules.RefillSeconds - 0.125f, 0f },
        { "let go early: the sway fades back", [(2f, true), (0.1f, false)], BreathState.Breathing, 0.5f + 0.1f / AimRules.RefillSeconds, 0.1f / AimRules.SwayFadeSeconds },
        { "never held", [(5f, false)], BreathState.Breathing, 1f, 1f },
    };

    /// <summary>
    /// The expected fractions rest on a hold of 4 seconds: 2 s held leave 0.5, and 4.8 s empty the
    /// breath and spend the last 0.8 s refilling it. In "let go early", 0.9 s of refill are added
    /// to 0.5 and another 0.5 s of holding takes off 0.5 / 4 = 0.125.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void TheBreathFollowsTheHoldKey(string what, (float Seconds, bool Held)[] schedule, BreathState state, float fraction, float sway)
    {
        foreach (var fps in new[] { 30, 60, 144 })
        {
            var breath = new Breath();
            // A span is rounded to whole frames: 0.1 s at 144 fps is 14.4, so 14 frames or 0.097 s
            // are played. The tolerances below absorb the difference.
            foreach (var (seconds, held) in schedule)
                for (var i = 0; i < (int)MathF.Round(seconds * fps); i++) breath.Tick(1f / fps, held);
            var at = $"{what} at {fps} fps";
            Assert.True(state == breath.State, $"{at}: {breath.State}, not {state}");
            Assert.True(MathF.Abs(fraction - breath.Fraction) < 0.02f, $"{at}: breath {breath.Fraction}, not {fraction}");
            Assert.True(MathF.Abs(sway - breath.SwayFactor) < 0.05f, $"{at}: sway factor {breath.SwayFactor}, not {sway}");
        }
    }

    [Fact]
    public void AStillFrameChangesNothing()
    {
        var breath = new Breath();
        // A second of holding moves the breath away from its starting values, so a reset would be
        // noticed too.
        for (var i = 0; i < 60; i++) breath.Tick(1f / 60f, true);
        var (state, fraction, sway) = (breath.State, breath.Fraction, breath.SwayFactor);
        // The key is up in a frame of no length, which must not end the hold. NaN must be turned
        // away, because once added it would spread through each later sum.
        breath.Tick(0f, false);
        breath.Tick(float.NaN, true);
        Assert.Equal((state, fraction, sway), (breath.State, breath.Fraction, breath.SwayFactor));
    }
}
