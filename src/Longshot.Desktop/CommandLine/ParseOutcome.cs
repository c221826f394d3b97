namespace Longshot.Desktop.CommandLine;

/// <summary>The result of reading the command line: options to run with, or an exit code and what was printed.</summary>
public sealed record ParseOutcome(DesktopOptions? Options, int ExitCode)
{
    public bool ShouldRun => Options is not null;
}
