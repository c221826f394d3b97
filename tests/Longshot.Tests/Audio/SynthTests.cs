/*
 * Checks the synthesised sound bank and the shape rules of `AudioClip` without starting a runtime.
 * The theories take sound names from `SoundBank.Names` or from the list of loops, fetch each clip
 * by name and inspect its raw samples.
 */
using Longshot.Engine.Audio;

namespace Longshot.Tests.Audio;

public sealed class SynthTests
{
    public static TheoryData<string> Names() => new(SoundBank.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void EverySoundIsAudibleFiniteAndWithinRange(string name)
    {
        var clip = SoundBank.Get(name)!;
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 0.03f, 10f);
        var peak = 0f;
        foreach (var s in clip.Samples)
        {
            Assert.True(float.IsFinite(s), $"{name}: a sample is not finite");
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        // The lower bound rejects a clip that is nearly silent, the upper one a sample beyond full
        // scale.
        Assert.InRange(peak, 0.2f, 1f);
    }

    [Fact]
    public void SoundsAreMadeOnceAndTheSameOnEveryBuild()
    {
        Assert.Same(SoundBank.Gunshot, SoundBank.Get("gunshot"));
        // `Synth.Gunshot` builds a second clip, so equal samples show that synthesis is
        // repeatable, not merely cached.
        Assert.Equal(Synth.Gunshot().Samples, SoundBank.Gunshot.Samples);
        Assert.NotEqual(SoundBank.Footstep(0).Samples, SoundBank.Footstep(1).Samples);
        // Variant numbers wrap in both directions, so a step counter can be passed in unchecked,
        // even a negative one.
        Assert.Same(SoundBank.Footstep(1), SoundBank.Footstep(1 + SoundBank.FootstepVariants));
        Assert.Same(SoundBank.Footstep(3), SoundBank.Footstep(-1));
        Assert.Null(SoundBank.Get("no such sound"));
    }

    public static TheoryData<string> Loops() => new("alarm", "helicopter", "wind", "ambience", "heartbeat");

    [Theory]
    [MemberData(nameof(Loops))]
    public void LoopsJoinWithoutAJump(string name)
    {
        var s = SoundBank.Get(name)!.Samples;
        // the step across the seam is no bigger than the steps inside the clip
        var largestStep = 0f;
        for (var i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep + 1e-6f, $"{name}: seam step {MathF.Abs(s[0] - s[^1])} vs {largestStep}");
    }

    [Fact]
    public void ClipsCheckTheirShape()
    {
        // Refused in turn: a zero sample rate, three channels, and five samples that do not divide
        // into stereo pairs. The valid clip has 400 / 2 = 200 frames, which at 100 per second last
        // 2 s.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("x", new float[4], 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("x", new float[4], 100, 3));
        Assert.Throws<ArgumentException>(() => new AudioClip("x", new float[5], 100, 2));
        var stereo = new AudioClip("x", new float[400], 100, 2);
        Assert.Equal(2f, stereo.Length);
        Assert.Equal(200, stereo.FrameCount);
    }
}
