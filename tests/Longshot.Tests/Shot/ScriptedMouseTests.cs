/*
 * Feeds --mouse arguments to the option parser and checks both the actions it returns and how it
 * refuses malformed ones. Output and errors go to string writers, so no window or game is started.
 */
using System.Numerics;
using Longshot.Desktop.CommandLine;

namespace Longshot.Tests.Shot;

/// <summary>The desktop's --mouse option, which scripts the rig's mouse for screenshots.</summary>
public sealed class ScriptedMouseTests
{
    [Fact]
    public void EachActionIsRead()
    {
        // Action names ignore case, the wheel amount lands in Y with X left at zero, and the
        // number after @ is kept as the frame.
        var outcome = OptionParser.Parse(["--mouse", "left@10", "--mouse", "RIGHT@11", "--mouse", "wheel:-2@12", "--mouse", "move:40,-12.5@13"],
            new StringWriter(), new StringWriter());
        Assert.Equal(
            new[]
            {
                new ScriptedMouse(MouseAction.Left, Vector2.Zero, 10),
                new ScriptedMouse(MouseAction.Right, Vector2.Zero, 11),
                new ScriptedMouse(MouseAction.Wheel, new Vector2(0f, -2f), 12),
                new ScriptedMouse(MouseAction.Move, new Vector2(40f, -12.5f), 13),
            },
            outcome.Options!.Mouse);
        // a benchmark led into play by the mouse times the frames after its last action
        Assert.Equal(13, outcome.Options.ScriptedUntil);
    }

    /// <summary>
    /// Each text breaks one rule: an unknown action, a frame below 1, a value where none is taken,
    /// a missing, non-numeric, miscounted or NaN value, or no frame at all.
    /// </summary>
    [Theory]
    [InlineData("middle@5")]
    [InlineData("left@0")]
    [InlineData("left:1@5")]
    [InlineData("wheel@5")]
    [InlineData("wheel:x@5")]
    [InlineData("move:1@5")]
    [InlineData("move:1,2,3@5")]
    [InlineData("move:NaN,2@5")]
    [InlineData("left")]
    public void AMalformedActionIsAUsageError(string text)
    {
        var err = new StringWriter();
        var outcome = OptionParser.Parse(["--mouse", text], new StringWriter(), err);
        Assert.Equal(OptionParser.UsageError, outcome.ExitCode);
        Assert.Contains("--mouse", err.ToString());
    }
}
