using Longshot.Engine.Core;
using Longshot.Engine.Services;

namespace Longshot.Game.Ads;

/// <summary>The advertisement log tag and the small helpers the three listeners share.</summary>
public static class AdLog
{
    /// <summary>The tag every advertisement line is written under (the service uses it too).</summary>
    public const string Tag = "ads";

    /// <summary>The event's name as the listener lines show it.</summary>
    public static string NameOf(AdEvent evt) => evt switch
    {
        AdEvent.Error => "Error",
        AdEvent.Opened => "Opened",
        AdEvent.Closed => "Closed",
        AdEvent.RewardEarned => "RewardEarned",
        _ => ((int)evt).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>The first line every listener writes: its name, the event's name, a line break and the error's text.</summary>
    public static string Header(string delegateName, AdEvent evt, AdError? error)
        => delegateName + ":" + NameOf(evt) + "\n" + (error?.Message ?? "");

    /// <summary>
    /// Wraps a listener so that it always runs on the runtime's main thread: a service that calls back
    /// from elsewhere has the event handed over through the main-thread queue, because listeners touch
    /// scene behaviours.
    /// </summary>
    public static AdListener OnMainThread(Runtime runtime, AdListener listener)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(listener);
        return (evt, error) =>
        {
            if (Environment.CurrentManagedThreadId == runtime.MainThreadId) listener(evt, error);
            else runtime.Post(() => listener(evt, error));
        };
    }
}
