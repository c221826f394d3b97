using Longshot.Engine.Services;

namespace Longshot.Desktop.Hosting;

/// <summary>With --offline no request is sent: every check answers "connected" on the next frame.</summary>
public sealed class OfflineProbe : IConnectivityProbe
{
    private readonly Action<Action> post;
    private int pending;

    public OfflineProbe(Action<Action> post) => this.post = post;

    public int Pending => pending;

    public void Check(Action<bool> callback)
    {
        pending++;
        post(() => { pending--; callback(true); });
    }
}
