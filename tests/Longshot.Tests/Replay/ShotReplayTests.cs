/*
 * Drives a headless mission to its final kill-cam shot, samples the victim's head and the topmost
 * camera for each recorded frame, then checks the replay started from the completion panel against
 * those samples. The launch helpers put the shot in the air and hand back the victim with its head
 * transform, while Completion takes a snapshot of cash, stats and store that must compare equal
 * before and after a replay. Order matters: samples are taken while the recorder runs, poses and
 * active cameras once the completion panel is up, and only then is the replay clicked. Two further
 * tests cover a mission ended without a recorded shot and a flight skipped with Escape.
 */
using System.Numerics;
using System.Reflection;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Engine.Store;
using Longshot.Engine.UI;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.MissionRules;
using Longshot.Game.Replay;
using Longshot.Game.Shot;

namespace Longshot.Tests.Replay;

/// <summary>
/// The last shot recorded in a built mission of each city and replayed from the completion panel: the
/// replay shows the victim and the lens as the kill cam had them, ends on a skip or by itself, puts
/// every pose back and leaves the completion (cash, stats, store) as it was.
/// </summary>
[Collection("Runtime")]
public sealed class ShotReplayTests
{
    /// <summary>
    /// The index of an entry in the list is its frame number, which is what replay.Frame is
    /// compared with later.
    /// </summary>
    private sealed record Seen(Vector3 Head, Vector3 Lens);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheLastShotReplaysAsRecordedAndLeavesTheCompletionAsItWas(int city)
    {
        using var host = city == 1 ? MissionHost.City1(2, environment: true) : MissionHost.City2(1);
        var general = host.StartMission();
        var (victim, head) = city == 1 ? LaunchSliderKillCam(host, 2) : LaunchRifleKillCam(host);
        var recorder = ShotRecorder.Instance!;
        var recording = recorder.recording!;
        Assert.True(recorder.Recording, $"the kill cam is recorded ({host.Where})");
        // The count takes in the victim's root and its whole tree, so a victim with more
        // transforms than the recorder has room for fails here and not as a wrong pose later.
        Assert.InRange(BonesOf(victim.Transform), 1, recording.BoneCapacity);

        // what the viewer saw at each recorded frame: the victim's head, the lens drawn on top
        var seen = new List<Seen>();
        host.RunUntil(() =>
        {
            // A sample is added only when the recording is exactly one frame longer than the list,
            // so a host frame that records nothing adds no duplicate and list index and recorded
            // frame stay in step.
            if (recording.Frames == seen.Count + 1) seen.Add(new Seen(head.Position, TopLens(host).Transform.Position));
            return !recorder.Recording;
        }, 60f, "the end of the recording");
        Assert.True(seen.Count >= 30, $"{seen.Count} frames recorded");
        host.RunUntil(() => general.completePanel!.ActiveSelf, 20f, "the completion panel");
        host.RunFrames(20);
        Assert.True(host.CanClick(ReplayRules.ButtonName), $"the replay button is offered ({host.Where})");

        var replay = host.Runtime.FindObjectOfType<ShotReplay>()!;
        var before = Completion(host, general);
        // Local poses in tree order, taken before the replay moves anything; AssertRestored
        // compares them index by index.
        var poses = victim.Transform.GetAll().Select(t => (t.LocalPosition, t.LocalRotation)).ToArray();
        var victimShown = victim.ActiveSelf;
        // A set, since what counts is which cameras are active and not the order they are found
        // in.
        var lenses = host.Runtime.FindObjectsOfType<Camera>().Where(c => c.IsActiveAndEnabled).ToHashSet();

        host.Click(ReplayRules.ButtonName);
        Assert.True(replay.Playing);
        Assert.True(host.Find(ReplayRules.TagName).ActiveInHierarchy, "the REPLAY tag shows");
        Assert.False(host.CanClick("NextButton"), "the completion panel is hidden");
        var shown = host.Runtime.GetModule<EventSystem>()!.Canvases.Where(c => c.IsActiveAndEnabled).Select(c => c.GameObject.Name);
        Assert.Equal([ReplayRules.OverlayName], shown);
        Assert.Same(replay.lens, TopLens(host));
        // well into the fall, where the victim is nowhere near where he lies now
        var fall = seen.Count * 3 / 4;
        host.RunUntil(() => replay.Frame >= fall, 30f, "the replay's victim falling");
        // Read once after the wait, because the replay may already be past the wanted frame; the
        // head, the lens and the pace check all use this same number.
        var f = replay.Frame;
        Assert.True(Vector3.Distance(head.Position, seen[f].Head) < 1e-3f, $"frame {f}: head at {head.Position}, recorded at {seen[f].Head}");
        Assert.True(Vector3.Distance(TopLens(host).Transform.Position, seen[f].Lens) < 1e-3f, $"frame {f}: the lens where the kill cam's was");
        // the same pace: a frame of replay for a frame of kill cam
        host.RunFrames(10);
        Assert.InRange(replay.Frame, f + 9, f + 11);

        // The counter covers the calling thread alone. The limit averages about 51 bytes a frame,
        // too little for a new array of poses on each one.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(20);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Assert.True(allocated < 1024, $"{allocated} bytes allocated over 20 frames of replay");

        host.Input.Press(Key.Escape);
        host.RunFrame();
        Assert.False(replay.Playing, "Esc ends the replay");
        AssertRestored();

        // once more, to its end this time
        host.Click(ReplayRules.ButtonName);
        // The recording's length at 60 frames a second plus two seconds to spare: 120 frames allow
        // 4 seconds.
        host.RunUntil(() => !replay.Playing, seen.Count / 60f + 2f, "the replay's own end");
        AssertRestored();

        host.Click("NextButton");
        // The total stored on leaving is the one from before both replays, so a replayed kill that
        // paid again would show here.
        Assert.Equal(before.Total, host.Store.GetInt("Coin"));

        // as drawn at the end of the frame the replay ended in
        void AssertRestored()
        {
            Assert.Equal(victimShown, victim.ActiveSelf);
            // as they were, to the rounding of a rotation set again
            var now = victim.Transform.GetAll().Select(t => (t.LocalPosition, t.LocalRotation)).ToArray();
            Assert.Equal(poses.Length, now.Length);
            // A quaternion and its negative are the same rotation, hence the absolute value of the
            // dot product. A limit of 1 - 1e-6 lets through a turn of about 0.16 degrees.
            for (var i = 0; i < poses.Length; i++)
                Assert.True(Vector3.Distance(poses[i].LocalPosition, now[i].LocalPosition) < 1e-5f
                    && MathF.Abs(Quaternion.Dot(poses[i].LocalRotation, now[i].LocalRotation)) > 1f - 1e-6f,
                    $"transform {i} of the victim put back: {poses[i]} then {now[i]}");
            Assert.Equal(lenses, host.Runtime.FindObjectsOfType<Camera>().Where(c => c.IsActiveAndEnabled).ToHashSet());
            Assert.False(replay.lens!.GameObject.ActiveInHierarchy);
            Assert.True(host.CanClick("NextButton"), $"the completion panel is back ({host.Where})");
            Assert.True(host.CanClick(ReplayRules.ButtonName), "and can replay again");
            Assert.Equal(before, Completion(host, general));
            // The time scale must be zero once the replay is over, so the mission stays stopped
            // behind the panel.
            Assert.Equal(0f, host.Runtime.Time.TimeScale);
        }
    }

    [Fact]
    public void WithoutAKillCamThereIsNothingToReplay()
    {
        // The extra seed sets "killcam" to 2, and with it the kills below finish the mission with
        // nothing to replay.
        using var host = MissionHost.City1(2, environment: true, more: s => s.SetInt("killcam", 2));
        var general = host.StartMission();
        foreach (var target in host.Targets(2)) host.Kill(target);
        host.RunUntil(() => general.completePanel!.ActiveSelf, 20f, "the completion panel");
        host.RunFrames(20);
        Assert.True(host.CanClick("NextButton"));
        Assert.False(host.Find(ReplayRules.RootName).Get<ShotReplay>()!.CanReplay);
        Assert.False(host.CanClick(ReplayRules.ButtonName), "no replay button without a recorded shot");

        // the mission played again records its own shots
        var old = ShotRecorder.Instance;
        host.Click("RestartRewardButton");
        // The static Instance may still name the former recorder, or a destroyed one, while the
        // scene reloads, so the wait asks for a live recorder that differs from the one held
        // before the restart.
        host.RunUntil(() => ShotRecorder.Instance is { IsDestroyed: false } r && r != old, 30f, "the restarted mission's recorder");
        host.RunFrames(5);
        Assert.True(old!.IsDestroyed);
        Assert.Same(host.Runtime.FindObjectOfType<ShotRecorder>(), ShotRecorder.Instance);
    }

    [Fact]
    public void ASkippedFlightStillReplaysTheVictimViewThatFollowed()
    {
        using var host = MissionHost.City1(2, environment: true);
        var general = host.StartMission();
        LaunchSliderKillCam(host, 2);
        // Pressed one frame after the launch, so hardly any of the flight is recorded before the
        // skip.
        host.Input.Press(Key.Escape);
        host.RunFrame();
        var recording = ShotRecorder.Instance!.recording!;
        Assert.True(recording.Frames <= 3, $"skipped at once: {recording.Frames} frames of flight");
        host.RunUntil(() => general.completePanel!.ActiveSelf, 30f, "the completion panel");
        host.RunFrames(20);
        // The recording object is the one read right after the skip: it goes on growing through
        // the victim view, from at most 3 frames to over 60, more than a second's worth.
        Assert.True(recording.Frames > 60, $"the victim view is recorded: {recording.Frames} frames");
        host.Click(ReplayRules.ButtonName);
        Assert.True(host.Find(ReplayRules.RootName).Get<ShotReplay>()!.Playing);
    }

    /// <summary>
    /// A record compares by value, so one Assert.Equal covers the cash, the counts, the flag and
    /// the whole store text.
    /// </summary>
    private sealed record CompletionState(int Total, int Bonus, int HeadShots, bool Once, string Store);

    private static CompletionState Completion(HeadlessHost host, General general)
        => new(general.totalCash, general.bonusCash, general.headShotCount, general.once, StoreText(host.Store));

    // every key and value, so any write shows
    private static string StoreText(PrefStore store)
    {
        // The store's dictionary is reached by the private field's name; if "values" is renamed,
        // GetField returns null and this throws.
        var field = typeof(PrefStore).GetField("values", BindingFlags.NonPublic | BindingFlags.Instance)!;
        var values = (System.Collections.IDictionary)field.GetValue(store)!;
        // Keys are sorted ordinally so that two dumps of equal content are equal text, whatever
        // the dictionary's order.
        return string.Join("\n", values.Keys.Cast<string>().Order(StringComparer.Ordinal).Select(k => k + "=" + values[k]));
    }

    /// <summary>
    /// The active camera with the greatest depth is drawn last, over the others. With no active
    /// camera the result is null.
    /// </summary>
    private static Camera TopLens(HeadlessHost host)
        => host.Runtime.FindObjectsOfType<Camera>().Where(c => c.IsActiveAndEnabled).MaxBy(c => c.Depth)!;

    /// <summary>
    /// Counts the transform itself and its descendants: a root with two childless children gives 3.
    /// </summary>
    private static int BonesOf(Transform t) => 1 + t.Children.Sum(BonesOf);

    // the slider rig's bullet, from the roof at the last target's head, as the aim hands it over
    private static (GameObject Victim, Transform Head) LaunchSliderKillCam(HeadlessHost host, int mission)
    {
        var targets = host.Targets(mission);
        // The last target is left alive, so the bullet launched below is the shot that ends the
        // mission.
        foreach (var other in targets.SkipLast(1)) host.Kill(other);
        var target = targets[^1];
        host.RunUntil(() => target.GameObject.ActiveInHierarchy, 30f, "the target");
        host.RunFrame();
        var eye = host.Find("MainCamera").Transform;
        var head = target.GameObject.GetAllInChildren<Collider>().First(c => c.GameObject.CompareTag("head"));
        var centre = head.Bounds.Center;
        // The line runs 1% beyond the centre of the head, one unit further at a distance of 100,
        // so it crosses the collider's near surface with room to spare.
        Assert.True(host.Runtime.Physics.Linecast(eye.Position, centre + (centre - eye.Position) * 0.01f, out var hit));
        // These static fields carry the aim's result to the bullet, so they are filled before the
        // template is copied.
        Raycasting.target_x = hit.Point.X;
        Raycasting.target_y = hit.Point.Y;
        Raycasting.target_z = hit.Point.Z;
        Raycasting.targetparent = head.Transform.Parent!.GameObject;
        Raycasting.bodyShot = true;
        var muzzle = eye.Position + eye.Forward * 0.8f - eye.Up * 0.15f;
        // The muzzle offset follows the camera's own axes, while this further drop of 0.4 is along
        // the world's Y axis.
        BulletPrefab.Template.Copy(host.Runtime, muzzle - new Vector3(0f, 0.4f, 0f), eye.Rotation);
        host.RunFrame();
        return (target.GameObject, head.Transform);
    }

    // the rifle's final shot on the last target's head
    private static (GameObject Victim, Transform Head) LaunchRifleKillCam(HeadlessHost host)
    {
        var target = host.Targets(1)[0];
        host.RunUntil(() => target.GameObject.ActiveInHierarchy, 30f, "the target");
        host.RunFrame();
        var head = target.GameObject.GetAllInChildren<Collider>().First(c => c.GameObject.CompareTag("head"));
        var eye = host.Runtime.FindWithTag("MainCamera")!.Transform.Position;
        var point = head.Bounds.Center;
        // The hit is built by hand and given straight to the weapon, with no aiming or physics
        // query. Direction and distance are both measured from the camera to the same point, so
        // they agree.
        WeaponBehavior.current!.HitObject(new RaycastHit { Point = point, Collider = head, Distance = (point - eye).Length() }, point - eye, false);
        host.RunFrame();
        return (target.GameObject, head.Transform);
    }
}

internal static class TransformTree
{
    /// <summary>
    /// Depth first, each parent before its children, the starting transform included. The order
    /// repeats as long as the hierarchy is unchanged, which is what lets two pose arrays be matched
    /// by index.
    /// </summary>
    public static IEnumerable<Transform> GetAll(this Transform t) => new[] { t }.Concat(t.Children.SelectMany(GetAll));
}
