namespace Longshot.Engine.Services;

/// <summary>The application as seen by the game; quitting asks the host to stop.</summary>
public sealed class HostApplication : IApplication
{
    public HostApplication(string identifier = "com.longshot.sniper", string version = "1.0.0") { Identifier = identifier; Version = version; }
    public string Identifier { get; }
    public string Version { get; }
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;
}
