/*
 * Checks that opening the pause, completion or failure panel leaves the camera's far clip,
 * position and rotation as they were in play. The test marks the camera with its own far clip,
 * notes the pose, lets Open bring up the panel the way that panel is reached, and compares. For
 * the pause it also resumes and checks the far clip again.
 */
using Longshot.Engine.Hosting;
using Longshot.Game.MissionRules;

namespace Longshot.Tests.MissionRules;

/// <summary>Behind the pause, completion and failure panels the view stays the one the player had.</summary>
[Collection("Runtime")]
public sealed class GeneralPanelViewTests
{
    public static TheoryData<string> Panels => new() { "pause", "complete", "fail" };

    [Theory]
    [MemberData(nameof(Panels))]
    public void A_panel_keeps_the_view_of_play_behind_it(string panel)
    {
        var (host, g) = MissionHost.Playing(1, 5, s => s.SetInt("Rated", 1));
        using var _ = host;
        var camera = g.pauserCamera!;
        // Differs from the 1000 used in play, so code that resets the far clip to a fixed value
        // would be caught.
        camera.FarClip = 900f;
        var pose = (camera.Transform.Position, camera.Transform.Rotation);

        Open(host, g, panel);
        Assert.Equal(900f, camera.FarClip);
        Assert.Equal(pose, (camera.Transform.Position, camera.Transform.Rotation));
        if (panel != "pause") return;
        g.Resumefunction();
        host.RunFrame();
        Assert.Equal(900f, camera.FarClip);
    }

    private static void Open(HeadlessHost host, General g, string panel)
    {
        switch (panel)
        {
            case "pause":
                g.PauseFunction();
                host.RunFrame();
                break;
            case "complete":
                host.CompleteMission(g);
                break;
            default:
                General.fail = true;
                // Setting the flag does not open the panel at once, so this runs until it is
                // active, for at most 6 seconds.
                host.RunUntil(() => g.failedUi!.ActiveSelf, 6f, "the failure panel");
                break;
        }
    }
}
