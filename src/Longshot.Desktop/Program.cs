/*
 * Parses the command line and, unless parsing ends the run, starts the game and returns its exit
 * code.
 */
using Longshot.Desktop.CommandLine;
using Longshot.Desktop.Hosting;

namespace Longshot.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = OptionParser.Parse(args, Console.Out, Console.Error);
        if (!parsed.ShouldRun) return parsed.ExitCode;
        // A DllNotFoundException that escapes the run becomes an install hint on stderr and exit
        // code 6.
        return NativeLibraries.Guard(() => DesktopHost.Run(parsed.Options!, Console.Error), Console.Error);
    }
}
