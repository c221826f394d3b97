/*
 * Checks the animation clips by playing them on real rigs and comparing bone rotations or blend
 * weights after a counted number of frames. xUnit builds a new instance for each test, so each
 * starts with its own scene and Dispose ends it. Nothing moves until the host runs frames, so the
 * place where a pose is sampled decides what it means.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Tests.Prefabs;

[Collection("Runtime")]
public sealed class HumanoidClipTests : IDisposable
{
    private readonly PhysicsScene world = new(ground: true);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Rotations come in the order of HumanoidBones.All, so two poses can be compared index by
    /// index.
    /// </summary>
    private static Quaternion[] Pose(HumanoidRig rig) => HumanoidBones.All.Select(b => rig.Bone(b)!.LocalRotation).ToArray();

    /// <summary>
    /// The largest difference of a single bone decides, so a clip that moves one arm counts as
    /// moving.
    /// </summary>
    private static float MaxDegrees(Quaternion[] a, Quaternion[] b) => a.Zip(b, MathUtil.Angle).Max();

    [Fact]
    public void EveryClipTheCharactersAskForExistsAndMovesTheBones()
    {
        // the names the characters' rules use, written out: a renamed clip must fail here
        string[] names = ["Idle", "talking", "run", "walk", "work", "shoot", "kneel", "rifleidle", "riflerun", "riflewalk", "idle"];
        var rigs = names.Select((n, i) => world.Person(HumanoidLooks.Civilian, new Vector3(i * 2f, 0f, 0f), n)).ToArray();
        // Taken before the first frame, while no clip has posed the bones yet.
        var rest = Pose(rigs[0]);
        world.Host.RunFrames(2);
        var early = rigs.Select(Pose).ToArray();
        world.Host.RunFrames(20);
        var late = rigs.Select(Pose).ToArray();
        for (var i = 0; i < names.Length; i++)
        {
            Assert.True(rigs[i].Animation!.IsPlaying(names[i]), $"'{names[i]}' plays");
            Assert.True(MaxDegrees(rest, late[i]) > 5f, $"'{names[i]}' poses the body away from the bind pose");
            Assert.True(MaxDegrees(early[i], late[i]) > 0.5f, $"'{names[i]}' moves over time");
        }
        // no two clips are the same pose
        for (var i = 0; i < names.Length; i++)
            for (var j = i + 1; j < names.Length; j++)
                Assert.True(MaxDegrees(late[i], late[j]) > 3f, $"'{names[i]}' and '{names[j]}' look alike");
    }

    [Fact]
    public void SwitchingClipsBlendsOverAQuarterSecond()
    {
        var rig = world.Person(HumanoidLooks.Guard, Vector3.Zero, HumanoidClips.Walk);
        var player = rig.Animation!;
        world.Host.RunFrames(10);
        // The frame counts below only fit a fade of this length, so changing the constant must
        // fail here first.
        Assert.Equal(0.25f, HumanoidClips.FadeSeconds);
        player.CrossFade(HumanoidClips.Run, HumanoidClips.FadeSeconds);
        world.Host.RunFrames(8); // about half way
        Assert.InRange(player[HumanoidClips.Run]!.Weight, 0.35f, 0.65f);
        Assert.InRange(player[HumanoidClips.Walk]!.Weight, 0.35f, 0.65f);
        world.Host.RunFrames(9); // the fade counts from the frame after the call
        Assert.Equal(1f, player[HumanoidClips.Run]!.Weight, 3);
        Assert.False(player.IsPlaying(HumanoidClips.Walk), "the walk has faded out after 0.25 s");
    }
}
