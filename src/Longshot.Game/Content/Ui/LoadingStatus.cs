using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Ui;

/// <summary>The line above the loader's bar: what the loader is waiting for right now.</summary>
public sealed class LoadingStatus : Behaviour
{
    public const string Connecting = "Connecting";
    public const string NoConnection = "Waiting for a connection";
    public const string GettingReady = "Getting ready";
    public const string Loading = "Loading";

    // Set by the scene builder.
    public Loading? loading;
    public Text? label;

    protected override void LateUpdate()
    {
        if (loading is null || label is null) return;
        label.text = loading.progress > 0f ? Loading
            : loading.NoInternet is { ActiveInHierarchy: true } ? NoConnection
            : Services.Offline ? GettingReady
            : Connecting;
    }
}
