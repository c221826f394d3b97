using System.Globalization;
using Longshot.Engine.UI;

namespace Longshot.Game.Shell;

/// <summary>
/// A label showing a whole number after a fixed prefix; the text is rebuilt only when the number changes,
/// so a label refreshed every frame allocates nothing while the value stands still.
/// </summary>
public struct IntLabel
{
    private int shown;
    private bool valid;

    public void Show(Text? label, string prefix, int value)
    {
        if (label is null || (valid && value == shown && ReferenceEquals(label, last))) return;
        shown = value;
        valid = true;
        last = label;
        label.text = prefix.Length == 0 ? value.ToString(CultureInfo.InvariantCulture) : prefix + value.ToString(CultureInfo.InvariantCulture);
    }

    private Text? last;
}
