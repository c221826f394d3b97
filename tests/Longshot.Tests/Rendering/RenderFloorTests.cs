/*
 * Checks the render-floor option from its own words, through the full command line, to the summary
 * that sets frame times against the measured floor. The option yields a cube count, where 0 stands
 * for a bare clear and null for no valid choice.
 */
using Longshot.Desktop.Hosting;

namespace Longshot.Tests.Rendering;

public sealed class RenderFloorTests
{
    [Theory]
    [InlineData("clear", 0, null)]
    [InlineData("cubes", 110, null)]
    [InlineData("cubes 40", 40, null)]
    [InlineData("cubes 0", null, "'0' is not a number of cubes")]
    [InlineData("cubes -3", null, "'-3' is not a number")]
    [InlineData("cubes many", null, "'many' is not a number")]
    [InlineData("clear 5", null, "takes no number")]
    [InlineData("boxes", null, "say clear or cubes")]
    public void TheFloorIsABareClearOrSomeCubes(string words, int? cubes, string? problem)
    {
        // Exactly one of the two results is null: a count comes without a message, and a refusal
        // explains itself in the second. "cubes" alone gives 110, while "cubes 0" is refused, so 0
        // comes only from "clear".
        var parsed = Longshot.Desktop.CommandLine.RenderFloorOption.Parse(words.Split(' '), out var why);
        Assert.Equal(cubes, parsed);
        if (problem is null) Assert.Null(why);
        else Assert.Contains(problem, why);
    }

    [Fact]
    public void TheCommandLineReadsTheFloorAndRefusesANonsenseOne()
    {
        var ok = Longshot.Desktop.CommandLine.OptionParser.Parse(new[] { "--render-floor", "cubes", "64" }, TextWriter.Null, TextWriter.Null);
        Assert.Equal(64, ok.Options!.RenderFloorCubes);
        Assert.True(ok.Options.IsScripted); // timed unpaced, never at the display's rate
        var none = Longshot.Desktop.CommandLine.OptionParser.Parse(Array.Empty<string>(), TextWriter.Null, TextWriter.Null);
        // An absent option stays null and so differs from the 0 of a bare clear.
        Assert.Null(none.Options!.RenderFloorCubes);
        var err = new StringWriter();
        var bad = Longshot.Desktop.CommandLine.OptionParser.Parse(new[] { "--render-floor", "cubes", "x" }, TextWriter.Null, err);
        Assert.Equal(Longshot.Desktop.CommandLine.OptionParser.UsageError, bad.ExitCode);
        // The message must repeat the words as typed, so the user can see which option was
        // refused.
        Assert.Contains("--render-floor cubes x", err.ToString());
    }

    [Fact]
    public void FrameFiguresAreGivenAsMultiplesOfTheFloorsMedians()
    {
        var clear = new FrameStats(3);
        var cubes = new FrameStats(3);
        var frames = new FrameStats(4);
        // The outlier of 9 separates median from mean: the median stays 1, the mean would be 3.67.
        foreach (var v in new[] { 1.0, 1.0, 9.0 }) clear.Add(v);
        foreach (var v in new[] { 4.0, 4.0, 4.0 }) cubes.Add(v);
        foreach (var v in new[] { 8.0, 8.0, 8.0, 12.0 }) frames.Add(v);
        var text = FrameStats.FloorSummary(frames, clear, cubes, 110);
        Assert.Contains("clear median 1.00 ms", text);
        Assert.Contains("110 cubes median 4.00 ms", text);
        // The frame median of 8 ms is divided by the floor medians, 8 / 1 and 8 / 4. The p99 of
        // four samples is the largest, 12 ms, giving 12 and 3.
        Assert.Contains("frame median 8.0x clear 2.00x cubes", text);
        Assert.Contains("p99 12.0x clear 3.00x cubes", text);
        // Without frame times the summary leaves out the comparison.
        Assert.DoesNotContain("frame median", FrameStats.FloorSummary(null, clear, cubes, 110));
    }
}
