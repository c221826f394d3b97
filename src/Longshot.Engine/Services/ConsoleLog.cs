namespace Longshot.Engine.Services;

/// <summary>Log lines on stderr (stdout stays free for the figures the host prints), from any thread.</summary>
public sealed class ConsoleLog : ILog
{
    private readonly object gate = new();
    private readonly TextWriter writer;

    public ConsoleLog(TextWriter? writer = null) => this.writer = writer ?? Console.Error;

    public void Info(string tag, string message) => Write($"[{tag}] {message}");
    public void Warn(string tag, string message) => Write($"[{tag}] WARN {message}");
    public void Error(string tag, string message) => Write($"[{tag}] ERROR {message}");

    private void Write(string line)
    {
        lock (gate)
        {
            try { writer.WriteLine(line); }
            catch (IOException) { } // a closed pipe must not stop the game
            catch (ObjectDisposedException) { }
        }
    }
}
