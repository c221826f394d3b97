namespace Longshot.Engine.Audio;

/// <summary>
/// The game's synthesised sounds, each made once on first use and shared after that (clips are immutable,
/// so one copy serves every scene and every runtime of the process).
/// </summary>
public static class SoundBank
{
    public const int FootstepVariants = 4;

    private static readonly string[] FootstepNames = ["footstep0", "footstep1", "footstep2", "footstep3"];
    private static readonly Dictionary<string, Lazy<AudioClip>> Clips = new(StringComparer.Ordinal);

    static SoundBank()
    {
        Add("gunshot", () => Synth.Gunshot());
        Add("ricochet", () => Synth.Ricochet());
        Add("dryfire", () => Synth.Click("dryfire"));
        Add("reload", () => Synth.ReloadClack());
        Add("bolt", () => Synth.Bolt());
        Add("button", () => Synth.ButtonClick());
        Add("coin", () => Synth.Coin());
        Add("whoosh", () => Synth.Whoosh());
        Add("bullettime", () => Synth.BulletTime());
        Add("explosion", () => Synth.Explosion());
        for (var i = 0; i < FootstepVariants; i++)
        {
            var n = i;
            Add(FootstepNames[n], () => Synth.Footstep(FootstepNames[n], 83u + (uint)n * 7u));
        }
        Add("alarm", () => SynthLoops.Alarm());
        Add("helicopter", () => SynthLoops.RotorLoop("helicopter"));
        Add("wind", () => SynthLoops.WindLoop());
        Add("ambience", () => SynthLoops.CityAmbience());
        Add("heartbeat", () => SynthLoops.Heartbeat());
    }

    public static AudioClip Gunshot => Get("gunshot")!;
    public static AudioClip Ricochet => Get("ricochet")!;
    public static AudioClip DryFire => Get("dryfire")!;
    public static AudioClip Reload => Get("reload")!;
    public static AudioClip Bolt => Get("bolt")!;
    public static AudioClip Button => Get("button")!;
    public static AudioClip Coin => Get("coin")!;
    public static AudioClip Whoosh => Get("whoosh")!;
    public static AudioClip BulletTime => Get("bullettime")!;
    public static AudioClip Explosion => Get("explosion")!;
    public static AudioClip Alarm => Get("alarm")!;
    public static AudioClip Helicopter => Get("helicopter")!;
    public static AudioClip Wind => Get("wind")!;
    public static AudioClip Ambience => Get("ambience")!;
    public static AudioClip Heartbeat => Get("heartbeat")!;

    /// <summary>One of the footstep variants; any step number works (it wraps), so a walker can pass its count.</summary>
    public static AudioClip Footstep(int step) => Get(FootstepNames[(int)((uint)step % FootstepVariants)])!;

    public static IEnumerable<string> Names => Clips.Keys;

    /// <summary>A sound by name, or null when there is none of that name.</summary>
    public static AudioClip? Get(string name) => Clips.TryGetValue(name, out var c) ? c.Value : null;

    private static void Add(string name, Func<AudioClip> make) => Clips.Add(name, new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication));
}
