using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>A clickable control; handlers take no arguments.</summary>
public sealed class Button : Component
{
    private readonly List<Action> handlers = new();

    public bool Interactable { get; set; } = true;
    public void AddListener(Action handler) => handlers.Add(handler);
    public void RemoveAllListeners() => handlers.Clear();

    /// <summary>Runs the click handlers (what a pointer click on the button does).</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        foreach (var h in handlers.ToArray()) h();
    }
}
