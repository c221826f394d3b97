/*
 * Follows the target photograph through a whole briefing for each built mission. It waits for the
 * briefing, steps through enough frames for every active target to have its turn, and checks on
 * each frame that the camera is on, unobstructed and aimed at the target. It then presses start
 * and expects the view to be gone.
 */
using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.UI;
using Longshot.Game.Content.Scenes.City1;
using Longshot.Game.MissionRules;

namespace Longshot.Tests.MissionContent;

/// <summary>The target's photograph beside the briefing: a clear look at each target, only while the briefing is up.</summary>
[Collection("Runtime")]
public sealed class BriefingTargetViewTests
{
    [Theory]
    [MemberData(nameof(MissionContentTests.BuiltMissions), MemberType = typeof(MissionContentTests))]
    public void TheBriefingShowsEachTargetInTurnWithNothingInTheWay(int n)
    {
        using var host = MissionHost.City1(n, environment: true);
        host.RunUntil(() => host.CanClick("MissionStartButton"), 15f, "the briefing");
        var view = host.Runtime.FindObjectOfType<BriefingTargetView>()!;
        host.RunFrame();
        var targets = host.Targets(n).Where(t => t.GameObject.ActiveInHierarchy).ToList();
        var seen = new HashSet<CharacterGenericHandler>();
        // the world stands still under the briefing; the photograph goes round in real time
        for (var frame = 0; frame < (int)(BriefingTargetView.SecondsEach * 60f * targets.Count) + 10; frame++)
        {
            // The loop allows SecondsEach for each target at 60 frames a second, plus ten frames
            // to spare.
            host.RunFrame();
            var shown = view.Shown;
            Assert.NotNull(shown);
            Assert.True(view.view!.Enabled && view.card!.ActiveSelf);
            seen.Add(shown!);
            var eye = view.view.Transform.Position;
            var chest = shown!.Transform.Position + new Vector3(0f, 1.2f, 0f);
            // A hit on the target's own body is allowed; only something else in the line of sight
            // fails.
            Assert.False(host.Runtime.Physics.Linecast(eye, chest, out var hit) && hit.GameObject?.GetInParent<CharacterGenericHandler>() != shown,
                $"mission {n}: {shown.GameObject.Name}'s photograph is blocked by {hit.GameObject?.Name}");
            // A dot product above 0.99 keeps the aim within about 8 degrees of the chest.
            Assert.True(Vector3.Dot(view.view.Transform.Forward, Vector3.Normalize(chest - eye)) > 0.99f, "it looks at him");
        }
        Assert.Equal(targets.Count, seen.Count);
        var caption = host.Get<Text>("TargetCaption").text;
        // The number is the place in the target list counted from 1: the second of three reads
        // "TARGET 2 / 3", a lone target just "TARGET".
        Assert.Equal(targets.Count == 1 ? "TARGET" : $"TARGET {targets.IndexOf(view.Shown!) + 1} / {targets.Count}", caption);

        host.Click("MissionStartButton");
        host.RunFrames(2);
        Assert.Null(view.Shown);
        Assert.False(view.view!.Enabled);
        Assert.False(view.card!.ActiveSelf);
    }
}
