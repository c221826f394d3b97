/*
 * Plays sounds through AudioSource and AudioListener on a headless host and checks what reaches
 * host.Audio, which records the uploads, plays, updates and stops and lists the active voices. A
 * test typically gets a source from Source(), starts it with Play, PlayOneShot or PlayScheduled,
 * lets frames pass through the host's run methods, then compares the recorded calls with the
 * source's own state. The durations passed to RunSeconds are chosen against the lengths of the two
 * clips, so changing a clip's length shifts what those tests prove.
 */
using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Hosting;
using Longshot.Engine.Testing;

namespace Longshot.Tests.Audio;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class does not run beside
/// the others marked "Runtime".
/// </summary>
[Collection("Runtime")]
public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test starts with its own
    /// host and an empty call record.
    /// </summary>
    private readonly HeadlessHost host = Bare.Host();
    private readonly AudioClip beep = new("beep", new float[22050], 22050); // 1 s
    private readonly AudioClip click = new("click", new float[2205], 22050); // 0.1 s

    public void Dispose() => host.Dispose();

    private AudioSource Source(string name = "speaker")
    {
        var s = host.Runtime.CreateObject(name).Add<AudioSource>();
        s.Clip = beep;
        return s;
    }

    [Fact]
    public void OneShotsOverlapAtVolumeTimesScaleAndEndOnTheirOwn()
    {
        var s = Source();
        s.Volume = 0.5f;
        // Source volume times scale: 0.5 × 0.6 = 0.3 for the first shot and 0.5 × 2 = 1 for the
        // second. The scale itself may exceed 1.
        s.PlayOneShot(click, 0.6f);
        s.PlayOneShot(click, 2f);
        host.RunFrame();

        var plays = host.Audio.PlaysOf("click");
        Assert.Equal(2, plays.Count);
        Assert.Equal(0.3f, plays[0].Params.Volume, 4);
        Assert.Equal(1f, plays[1].Params.Volume, 4);
        Assert.Single(host.Audio.CallsOf(AudioCallKind.Upload)); // one clip, uploaded once
        Assert.True(s.IsPlaying);

        // 0.15 s outlasts the 0.1 s click, so both voices end without a Stop from the test.
        host.RunSeconds(0.15f);
        Assert.False(s.IsPlaying);
        Assert.Empty(host.Audio.ActiveVoices);
    }

    [Fact]
    public void ScheduledPlayStartsWhenTheAudioClockGetsThere()
    {
        var s = Source();
        host.RunFrames(3);
        var at = host.Runtime.Audio.DspTime + 0.5;
        s.PlayScheduled(at);
        Assert.True(s.IsScheduled);

        // The start lies 0.5 s ahead: nothing may have played after 0.45 s, and 0.55 s is past it.
        host.RunSeconds(0.45f);
        Assert.Empty(host.Audio.PlaysOf("beep"));

        host.RunSeconds(0.1f);
        var play = Assert.Single(host.Audio.PlaysOf("beep"));
        // A scheduled voice starts on a frame, so it may be late by up to one frame but never
        // early; 1e-6 absorbs rounding.
        Assert.InRange(play.Time, at, at + HeadlessHost.FrameSeconds + 1e-6);
        Assert.False(s.IsScheduled);
    }

    [Fact]
    public void AClockInThePastPlaysAtOnce()
    {
        var s = Source();
        host.RunFrames(10);
        s.PlayScheduled(0.01);
        // No frame runs between the call and this check, so a start time already behind the clock
        // has to play inside PlayScheduled itself.
        Assert.Single(host.Audio.PlaysOf("beep"));
    }

    [Fact]
    public void DestroyingOrDisablingTheSourceStopsItsVoices()
    {
        var a = Source("a");
        var b = Source("b");
        // A looping voice has no end of its own, so only destroying its object can clear it here.
        a.Loop = true;
        a.Play();
        b.PlayOneShot(click);
        b.Play();
        host.RunFrame();
        // One looping voice from a, and from b a one-shot next to its main voice.
        Assert.Equal(3, host.Audio.ActiveVoices.Count);

        a.GameObject.Destroy();
        b.GameObject.SetActive(false);
        host.RunFrame();
        Assert.Empty(host.Audio.ActiveVoices);
        Assert.False(b.IsPlaying);
    }

    [Fact]
    public void PlayOnAwakeStartsTheClipEachTimeTheSourceIsEnabled()
    {
        // Clip and PlayOnAwake are set in Add's callback, not afterwards as Source() does, because
        // the start on enabling depends on both.
        var s = host.Runtime.CreateObject("radio").Add<AudioSource>(a => { a.Clip = beep; a.PlayOnAwake = true; });
        host.RunFrame();
        Assert.True(s.IsPlaying);
        s.Enabled = false;
        // Two plays but one active voice: disabling ended the first, and enabling started the clip
        // afresh without waiting for a frame.
        s.Enabled = true;
        Assert.Equal(2, host.Audio.PlaysOf("beep").Count);
        Assert.Single(host.Audio.ActiveVoices);
    }

    [Fact]
    public void AScheduledVoiceCancelledBeforeItsStartNeverReachesTheBackend()
    {
        var s = Source();
        s.PlayScheduled(host.Runtime.Audio.DspTime + 1);
        host.RunFrames(5);
        s.Stop();
        // Two seconds go well past the cancelled start at 1 s. The backend sees no Stop either,
        // since it was never given a voice to stop.
        host.RunSeconds(2);
        Assert.Empty(host.Audio.PlaysOf("beep"));
        Assert.Empty(host.Audio.CallsOf(AudioCallKind.Stop));
    }

    [Fact]
    public void ListenerPauseHoldsVoicesAndTheirEndUntilResumed()
    {
        var listener = host.Runtime.CreateObject("ears").Add<AudioListener>();
        var s = Source();
        var menu = Source("menu");
        menu.IgnoreListenerPause = true;
        s.Play();
        menu.Play();
        // Half of the 1 s clip is now played. The 2 s pause must not use up the other half, so s
        // ends within the 0.6 s after resuming, while menu runs out during the pause.
        host.RunSeconds(0.5f);

        listener.Pause = true;
        Assert.True(host.Audio.Paused);
        host.RunSeconds(2f);
        Assert.True(s.IsPlaying, "a paused voice keeps its place");
        Assert.False(menu.IsPlaying, "a voice that ignores the pause ran to its end");

        listener.Pause = false;
        host.RunSeconds(0.6f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void ListenerVolumeIsTheBackendsMasterVolumeClamped()
    {
        var listener = host.Runtime.CreateObject("ears").Add<AudioListener>();
        listener.Volume = 0.25f;
        Assert.Equal(0.25f, host.Audio.MasterVolume);
        listener.Volume = 4f;
        Assert.Equal(1f, host.Audio.MasterVolume);
        // NaN needs its own case because an ordinary clamp lets it through; here it becomes
        // silence.
        listener.Volume = float.NaN;
        Assert.Equal(0f, host.Audio.MasterVolume);
    }

    [Fact]
    public void MuteAndPitchReachAPlayingVoice()
    {
        var s = Source();
        s.Play();
        host.RunFrame();
        s.Mute = true;
        s.Pitch = 2f;
        host.RunFrame();
        var update = host.Audio.CallsOf(AudioCallKind.Update)[^1];
        // Volume 0 from the mute, pitch 2, pan 0: the voice keeps running while muted, which the
        // end check below relies on.
        Assert.Equal(new VoiceParams(0f, 2f, 0f), update.Params);
        host.RunSeconds(0.5f); // a second of clip at double speed
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void ADeviceThatFinishesEarlyEndsTheVoice()
    {
        var s = Source();
        s.Play();
        host.RunFrame();
        // Nearly all of the 1 s clip is left, so only the device's report can end the voice this
        // soon.
        host.Audio.FinishVoice(s.MainVoiceId);
        host.RunFrame();
        Assert.False(s.IsPlaying);
    }

    /// <summary>
    /// The blend mixes the flat sound with the spatial one. At 10 m the spatial volume is 0.1, so a
    /// blend of 0.5 gives 0.5 × 1 + 0.5 × 0.1 = 0.55, and the pan is 0.5 × 1 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f)]      // no blend: same everywhere
    [InlineData(1f, 10f, 0.1f, 1f)]   // 10 m to the right: a tenth, hard right
    [InlineData(1f, -0.5f, 1f, -1f)]  // inside the min distance: full volume, left
    [InlineData(0.5f, 10f, 0.55f, 0.5f)]
    public void SpatialBlendFadesWithDistanceAndPansBySide(float blend, float x, float volume, float pan)
    {
        host.Runtime.CreateObject("ears").Add<AudioListener>();
        var s = Source();
        host.RunFrame();
        s.Transform.Position = new Vector3(x, 0, 0);
        s.SpatialBlend = blend;
        s.Play();
        // Checked without running a frame, so distance and side must already be in the parameters
        // the voice starts with.
        var play = Assert.Single(host.Audio.PlaysOf("beep"));
        Assert.Equal(volume, play.Params.Volume, 3);
        Assert.Equal(pan, play.Params.Pan, 3);
    }
}
