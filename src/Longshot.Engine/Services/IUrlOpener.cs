namespace Longshot.Engine.Services;

/// <summary>Opens links in the desktop's handler; refuses schemes it does not allow.</summary>
public interface IUrlOpener
{
    bool Open(string url);
}
