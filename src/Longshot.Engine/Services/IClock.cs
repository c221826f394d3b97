namespace Longshot.Engine.Services;

/// <summary>Local date and time.</summary>
public interface IClock
{
    DateTime Now { get; }
}
