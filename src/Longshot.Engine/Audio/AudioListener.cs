using Longshot.Engine.Core;

namespace Longshot.Engine.Audio;

/// <summary>
/// The ears of the scene, usually on the main camera: spatial sources pan and fade relative to it. The
/// global volume and pause live on the runtime's <see cref="AudioSystem"/>; these properties reach them.
/// </summary>
public sealed class AudioListener : Component
{
    public float Volume { get => Runtime.Audio.Volume; set => Runtime.Audio.Volume = value; }
    public bool Pause { get => Runtime.Audio.Pause; set => Runtime.Audio.Pause = value; }

    protected internal override void OnEnable() => Runtime.Audio.AddListener(this);
    protected internal override void OnDisable() => Runtime.Audio.RemoveListener(this);
}
