using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Replay;

/// <summary>
/// One shot's frames: the kill-cam lens (pose and field of view), the bullet model (pose, shown), the
/// world poses of the victim's transforms and the time scale, each with the real seconds it lasted. Every
/// array is made once, at the size of the longest shot kept, so recording a frame allocates nothing.
/// </summary>
public sealed class ShotRecording
{
    public int FrameCapacity { get; }
    public int BoneCapacity { get; }

    private readonly float[] seconds;
    private readonly float[] timeScale;
    private readonly Vector3[] lensPosition;
    private readonly Quaternion[] lensRotation;
    private readonly float[] fieldOfView;
    private readonly Vector3[] bulletPosition;
    private readonly Quaternion[] bulletRotation;
    private readonly bool[] bulletShown;
    private readonly Vector3[] bonePosition;
    private readonly Quaternion[] boneRotation;
    private readonly Transform?[] bones;

    public ShotRecording(int frameCapacity = ReplayRules.FrameCapacity, int boneCapacity = ReplayRules.BoneCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frameCapacity, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(boneCapacity, 1);
        FrameCapacity = frameCapacity;
        BoneCapacity = boneCapacity;
        seconds = new float[frameCapacity];
        timeScale = new float[frameCapacity];
        lensPosition = new Vector3[frameCapacity];
        lensRotation = new Quaternion[frameCapacity];
        fieldOfView = new float[frameCapacity];
        bulletPosition = new Vector3[frameCapacity];
        bulletRotation = new Quaternion[frameCapacity];
        bulletShown = new bool[frameCapacity];
        bonePosition = new Vector3[frameCapacity * boneCapacity];
        boneRotation = new Quaternion[frameCapacity * boneCapacity];
        bones = new Transform?[boneCapacity];
    }

    /// <summary>Frames recorded.</summary>
    public int Frames { get; private set; }
    /// <summary>The victim's root, whose hierarchy is posed.</summary>
    public GameObject? Victim { get; private set; }
    /// <summary>Transforms of the victim recorded each frame, parents before their children.</summary>
    public int BoneCount { get; private set; }
    public bool Full => Frames == FrameCapacity;
    /// <summary>The shot was the first-person rig's: its bullet is seen as the rifle round's tip.</summary>
    public bool RifleRound { get; private set; }
    /// <summary>The slider rig's bullet is painted in a colour drawn per shot.</summary>
    public Color? BulletColour { get; private set; }
    /// <summary>The tint of its trail.</summary>
    public Color? TrailColour { get; private set; }

    /// <summary>Forgets the last shot and takes the new victim's hierarchy (as far as the capacity goes).</summary>
    public void Begin(GameObject? victim, bool rifleRound = false, Color? bulletColour = null, Color? trailColour = null)
    {
        Frames = 0;
        RifleRound = rifleRound;
        BulletColour = bulletColour;
        TrailColour = trailColour;
        Array.Clear(bones);
        BoneCount = 0;
        Victim = victim is { IsDestroyed: false } ? victim : null;
        if (Victim is not null) Collect(Victim.Transform);
    }

    private void Collect(Transform t)
    {
        if (BoneCount == BoneCapacity) return;
        bones[BoneCount++] = t;
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i]);
    }

    public Transform? Bone(int i) => bones[i];

    /// <summary>Adds one frame; false (and nothing kept) once full.</summary>
    public bool Add(float realSeconds, float scale, Camera lens, Transform? bullet, bool shown)
    {
        if (Full) return false;
        var f = Frames;
        seconds[f] = realSeconds;
        timeScale[f] = scale;
        var t = lens.Transform;
        lensPosition[f] = t.Position;
        lensRotation[f] = t.Rotation;
        fieldOfView[f] = lens.FieldOfView;
        var live = bullet is not null && !bullet.GameObject.IsDestroyed;
        bulletShown[f] = shown && live;
        if (live)
        {
            bulletPosition[f] = bullet!.Position;
            bulletRotation[f] = bullet.Rotation;
        }
        else if (f > 0)
        {
            bulletPosition[f] = bulletPosition[f - 1];
            bulletRotation[f] = bulletRotation[f - 1];
        }
        var at = f * BoneCapacity;
        for (var i = 0; i < BoneCount; i++)
        {
            var b = bones[i]!;
            if (b.GameObject.IsDestroyed)
            {
                // a part gone (shot off, removed) keeps its last pose
                bonePosition[at + i] = f > 0 ? bonePosition[at - BoneCapacity + i] : Vector3.Zero;
                boneRotation[at + i] = f > 0 ? boneRotation[at - BoneCapacity + i] : Quaternion.Identity;
                continue;
            }
            bonePosition[at + i] = b.Position;
            boneRotation[at + i] = b.Rotation;
        }
        Frames = f + 1;
        return true;
    }

    public float Seconds(int frame) => seconds[frame];
    public float TimeScale(int frame) => timeScale[frame];
    public (Vector3 Position, Quaternion Rotation, float FieldOfView) Lens(int frame)
        => (lensPosition[frame], lensRotation[frame], fieldOfView[frame]);
    public (Vector3 Position, Quaternion Rotation, bool Shown) Bullet(int frame)
        => (bulletPosition[frame], bulletRotation[frame], bulletShown[frame]);
    public (Vector3 Position, Quaternion Rotation) BonePose(int frame, int bone)
        => (bonePosition[frame * BoneCapacity + bone], boneRotation[frame * BoneCapacity + bone]);
}
