using System.Globalization;
using Longshot.Desktop.Rendering;

namespace Longshot.Desktop.CommandLine;

/// <summary>What <c>--render-floor</c> times: <c>clear</c> (0 cubes) or <c>cubes [N]</c>.</summary>
public static class RenderFloorOption
{
    /// <summary>Frames a floor run times when no --bench-frames is given.</summary>
    public const int DefaultFrames = 600;
    public const int MaxCubes = 10_000;

    /// <summary>The number of cubes to draw (0 for the bare clear); null with the reason when the words make no floor.</summary>
    public static int? Parse(IReadOnlyList<string> words, out string? problem)
    {
        problem = null;
        var kind = words.Count > 0 ? words[0] : "";
        if (kind == "clear" && words.Count == 1) return 0;
        if (kind == "clear")
        {
            problem = "a bare clear takes no number";
            return null;
        }
        if (kind != "cubes")
        {
            problem = "say clear or cubes [N]";
            return null;
        }
        if (words.Count == 1) return RenderFloor.DefaultCubes;
        if (int.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= MaxCubes) return n;
        problem = $"'{words[1]}' is not a number of cubes from 1 to {MaxCubes}";
        return null;
    }
}
