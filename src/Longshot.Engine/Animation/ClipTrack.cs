using System.Numerics;

namespace Longshot.Engine.Animation;

/// <summary>What a clip does to one transform under the animated object: pose functions of clip time in seconds.</summary>
public sealed class ClipTrack
{
    internal ClipTrack(string path) => Path = path;

    /// <summary>A child name, a slash-separated path, or "" for the animated object itself.</summary>
    public string Path { get; }
    public Func<float, Vector3>? Position { get; internal set; }
    public Func<float, Quaternion>? Rotation { get; internal set; }
    public Func<float, Vector3>? Scale { get; internal set; }
}
