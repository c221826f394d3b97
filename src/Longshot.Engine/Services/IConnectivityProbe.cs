namespace Longshot.Engine.Services;

/// <summary>
/// One HTTP GET per check. Every check calls back exactly once, on the main thread (through the
/// runtime's queue), with true when the answer proves a connection; only a probe disposed with its
/// host stays silent. A caller that wants to limit its own checks counts its own callbacks.
/// </summary>
public interface IConnectivityProbe
{
    void Check(Action<bool> callback);
    /// <summary>Checks started whose callback has not run yet.</summary>
    int Pending { get; }
}
