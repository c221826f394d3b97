using Longshot.Engine.Services;

namespace Longshot.Engine.Testing;

/// <summary>
/// A probe whose answer a test sets; answers on the next frame through the runtime queue, with the
/// same "Success" / "Error" log line (tag "net") as the real probe just before the callback.
/// </summary>
public sealed class FakeProbe : IConnectivityProbe
{
    private readonly Action<Action> post;
    private readonly ILog? log;
    private int pending;

    public FakeProbe(Action<Action> post, bool connected = true, ILog? log = null)
    {
        this.post = post ?? throw new ArgumentNullException(nameof(post));
        this.log = log;
        Connected = connected;
    }

    public bool Connected { get; set; }
    public int Checks { get; private set; }
    public int Pending => pending;

    public void Check(Action<bool> callback)
    {
        Checks++;
        pending++;
        var answer = Connected;
        post(() =>
        {
            pending--;
            log?.Info("net", answer ? "Success" : "Error");
            callback(answer);
        });
    }
}
