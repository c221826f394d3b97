namespace Longshot.Engine.Services;

/// <summary>The application: its identifier and version, and quitting.</summary>
public interface IApplication
{
    string Identifier { get; }
    string Version { get; }
    void Quit();
    bool QuitRequested { get; }
}
