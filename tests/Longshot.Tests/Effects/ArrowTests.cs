/*
 * Checks when an Arrow marker destroys itself, judged by the state text and the dead flag of the
 * character it points to. Marked builds such a pair and wakes the scene; the tests then run frames
 * and read IsDestroyed on the marker. xUnit makes a new instance of the class for each case, so no
 * scene carries over from one case to the next.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Effects;
using Longshot.Game.MissionRules;

namespace Longshot.Tests.Effects;

[Collection("Runtime")]
public sealed class ArrowTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    // The character's own behaviour stays switched off: the marker reads its fields only.
    private (CharacterGenericHandler Character, GameObject Marker) Marked(string state, bool dead)
    {
        var body = scene.Object("enemy", Vector3.Zero);
        // Enabled is cleared inside the set-up callback, before the scene wakes, so the handler's
        // own updates cannot change the state under test.
        var character = body.Add<CharacterGenericHandler>(c => { c.Enabled = false; c.releventState = state; c.dead = dead; });
        var marker = scene.Object("marker", new Vector3(0, 2.2f, 0));
        marker.Add<Arrow>(a => a.thisChar = character);
        scene.Wake();
        return (character, marker);
    }

    [Theory]
    [InlineData("running", false, true)]
    [InlineData("idle", true, true)]
    [InlineData("", true, true)]        // a dead character's state is empty
    [InlineData("walking", false, false)]
    [InlineData("Running", false, false)] // the state is compared as written
    [InlineData("talking", false, false)]
    public void TheMarkerGoesInItsFirstFrameOnlyWhenItsCharacterFleesOrIsDead(string state, bool dead, bool removed)
    {
        var (_, marker) = Marked(state, dead);
        scene.Host.RunFrame();
        Assert.Equal(removed, marker.IsDestroyed);
    }

    [Fact]
    public void TheMarkerStaysUntilItsCharacterStartsToRun()
    {
        var (character, marker) = Marked("walking", false);
        // The marker outlives 30 frames of walking and goes one frame after the change, so the
        // state must be polled, not read once.
        scene.Host.RunFrames(30);
        Assert.False(marker.IsDestroyed);
        character.releventState = "running";
        scene.Host.RunFrame();
        Assert.True(marker.IsDestroyed);
    }

    [Fact]
    public void AMarkerWithoutItsCharacterStays()
    {
        var marker = scene.Object("marker", Vector3.Zero);
        // thisChar is left unset: a missing character must not count as a dead one.
        marker.Add<Arrow>();
        scene.Wake();
        scene.Host.RunFrames(5);
        Assert.False(marker.IsDestroyed);
    }
}
