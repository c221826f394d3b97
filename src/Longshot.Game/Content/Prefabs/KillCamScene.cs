using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Prefabs;

/// <summary>
/// The level's side of the kill cam: the marker tagged "target" that the bullet moves to the hit point
/// and steers to, the head-shot sound source tagged "headshot", and the development key that launches
/// a kill cam without aiming (only with --dev).
/// </summary>
public static class KillCamScene
{
    public const string MarkerName = "BulletTarget";
    public const string HeadShotName = "HeadShotSound";
    public const string DevKeyName = "KillCamDevKey";

    public static KillCamParts Add(Scene scene, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var marker = scene.CreateObject(MarkerName, parent);
        marker.Tag = BulletCamRules.TargetTag;
        var sound = scene.CreateObject(HeadShotName, parent);
        sound.Tag = BulletCamRules.HeadShotTag;
        var source = sound.Add<AudioSource>(s => { s.Clip = BulletSounds.HeadShot; s.SpatialBlend = 0f; });
        scene.CreateObject(DevKeyName, parent).Add<KillCamDevKey>();
        return new KillCamParts(marker, source);
    }
}
