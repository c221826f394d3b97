/*
 * Checks the tutorial's hint panels as laid out on screens of several sizes, and the wording of
 * the aim hint against the marker's real colour. Both tests start mission 1 with the tutorial on.
 * The layout test opens the scope, shows the hints, runs the layout for the wanted size and then
 * measures, in that order, because the bounds it reads come from that layout.
 */
using System.Numerics;
using Longshot.Engine.UI;
using Longshot.Game.Content.Scenes.Rig;
using Longshot.Game.MissionRules;

namespace Longshot.Tests.Shot;

/// <summary>The first mission's hints: clear of the scope's middle, readable, and saying the colours they show.</summary>
[Collection("Runtime")]
public sealed class TutorialHintTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(2560, 1080)]
    public void The_hints_shown_through_the_scope_stand_outside_its_lens_and_fit(int width, int height)
    {
        using var w = ShotWorld.Start(mission: 1, tutorial: true);
        var t = w.Rig.Tutorial!;
        // the scope is up at the narrowest zoom while the aim and shoot hints show
        w.Controls.zoomSlide!.Value = 5f;
        // Gives the scope time to open after the slider moved; the next line confirms that it did.
        w.Host.RunSeconds(0.8f);
        Assert.True(w.Controls.zoomed);
        // Both hints are switched on by hand, so one layout pass covers them without playing the
        // steps.
        t.AimUi!.SetActive(true);
        t.shootUi!.SetActive(true);
        var events = w.Host.Runtime.GetModule<EventSystem>()!;
        events.LayoutAll(width, height);

        var tube = w.Host.Find("Tube0").Get<Image>()!.RectTransform.CanvasBounds;
        var centre = new Vector2(tube.X + tube.Width / 2f, tube.Y + tube.Height / 2f);
        // Half the tube's width is its outer radius; LensRadius scales that down to the clear
        // part.
        var lens = tube.Width / 2f * ScopeMaskTexture.LensRadius;
        foreach (var name in new[] { RigTutorial.AimHint, RigTutorial.ShootHint })
        {
            var r = w.Host.Find(name + "Panel").Get<Image>()!.RectTransform.CanvasBounds;
            // Clamping the centre to the panel's rectangle gives the panel's nearest point. If the
            // panel covers the centre, the distance is 0 and the check fails.
            var nearest = Vector2.Clamp(centre, new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y + r.Height));
            Assert.True(Vector2.Distance(nearest, centre) > lens,
                $"{name} at {r} reaches {Vector2.Distance(nearest, centre):0} px from the scope's middle, inside its {lens:0} px lens ({width}x{height})");
        }
        ScreenFit.Check(events, $"{width}x{height}", g => !g.RectTransform.Transform.IsChildOf(t.tutorial!.Transform));
    }

    [Fact]
    public void The_aim_hint_names_the_colour_the_markers_are_drawn_in()
    {
        using var w = ShotWorld.Start(mission: 1, tutorial: true);
        var words = w.Host.Runtime.ActiveScene!.FindIncludingInactive(RigTutorial.AimHint + "Text")!.Get<Text>()!.text;
        var marker = new TargetMarkerHud().colour;
        // A marker colour that is neither of these gives "?", and the search for "? marker" then
        // fails, so a new colour needs its word here.
        var named = marker == Longshot.Game.Content.Ui.Palette.Danger ? "red" : marker == Longshot.Game.Content.Ui.Palette.Accent ? "orange" : "?";
        Assert.Contains(named + " marker", words);
        Assert.DoesNotContain(named == "red" ? "orange" : "red", words);
    }
}
