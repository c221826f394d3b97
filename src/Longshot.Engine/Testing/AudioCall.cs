using Longshot.Engine.Audio;

namespace Longshot.Engine.Testing;

/// <summary>One request the engine made of the backend, as the null backend recorded it. <see cref="Time"/> is
/// the audio clock of a play; <see cref="Value"/> the new master volume or pause (1/0).</summary>
public readonly record struct AudioCall(AudioCallKind Kind, int Voice, string Clip, VoiceParams Params, bool Loop, double Time, float Value)
{
    public override string ToString() => Kind switch
    {
        AudioCallKind.Play => $"Play #{Voice} '{Clip}' at {Time:0.###} s vol {Params.Volume:0.###} pitch {Params.Pitch:0.###} pan {Params.Pan:0.##}{(Loop ? " loop" : "")}",
        AudioCallKind.Update => $"Update #{Voice} vol {Params.Volume:0.###} pitch {Params.Pitch:0.###} pan {Params.Pan:0.##}",
        AudioCallKind.MasterVolume => $"MasterVolume {Value:0.###}",
        AudioCallKind.Paused => $"Paused {Value != 0}",
        _ => $"{Kind} #{Voice} '{Clip}'",
    };
}
