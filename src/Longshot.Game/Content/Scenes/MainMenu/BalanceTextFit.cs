using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>A balance in a top-bar pill: long numbers step down to the small type size so they stay on one line.</summary>
public sealed class BalanceTextFit : Behaviour
{
    /// <summary>Digits that fit at body size.</summary>
    public const int BodyDigits = 5;

    // Set by the scene builder.
    public Text? label;

    private int length = -1;

    protected override void LateUpdate()
    {
        if (label is null || label.text.Length == length) return;
        length = label.text.Length;
        label.FontSize = length > BodyDigits ? FontSizes.Small : FontSizes.Body;
    }
}
