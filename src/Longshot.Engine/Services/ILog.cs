namespace Longshot.Engine.Services;

/// <summary>Debug log lines, by tag ("ads", "net", "runtime" ...).</summary>
public interface ILog
{
    void Info(string tag, string message);
    void Warn(string tag, string message);
    void Error(string tag, string message);
}
