using Longshot.Engine.Core;

namespace Longshot.Game.Shell;

/// <summary>
/// The popups a menu start brings (welcome gift, daily bonus, the day's offer) open one at a time, in the
/// order they were added: each waits until no popup of the menu is open, then opens if it is still wanted.
/// A step whose popup something else has opened meanwhile counts as shown.
/// </summary>
public sealed class MenuPopupQueue : Behaviour
{
    private readonly record struct Step(GameObject? Root, Func<bool> Wanted, Action Open);

    private readonly List<Step> steps = new();
    private readonly List<bool> seen = new();
    /// <summary>Every popup of the menu: while one is open (or still closing), the next step waits.</summary>
    public readonly List<GameObject> watched = new();

    // Run-time state.
    private int next;

    /// <summary>Adds a step; <paramref name="root"/> is watched too.</summary>
    public void Add(GameObject? root, Func<bool> wanted, Action open)
    {
        steps.Add(new Step(root, wanted, open));
        seen.Add(false);
        Watch(root);
    }

    public void Watch(GameObject? root)
    {
        if (root is not null && !watched.Contains(root)) watched.Add(root);
    }

    /// <summary>True once every step has been shown or passed over.</summary>
    public bool Done => next >= steps.Count;

    protected override void Update()
    {
        for (var i = next; i < steps.Count; i++)
            if (steps[i].Root is { ActiveSelf: true }) seen[i] = true;
        if (Done || AnyOpen()) return;
        while (next < steps.Count)
        {
            var i = next++;
            var step = steps[i];
            if (seen[i] || !step.Wanted()) continue;
            step.Open();
            return;
        }
    }

    private bool AnyOpen()
    {
        foreach (var w in watched)
            if (w.ActiveSelf) return true;
        return false;
    }
}
