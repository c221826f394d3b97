using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Ui;

/// <summary>Esc presses a screen's back button, as on every menu.</summary>
public sealed class BackKey : Behaviour
{
    // Set by the scene builder.
    public Button? button;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) button?.Click();
    }
}
