using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Scenes.Regions;

/// <summary>The refusal's OK sits in the middle when the energy button beside it is hidden.</summary>
public sealed class RefusalButtons : Behaviour
{
    // Set by the scene builder.
    public RectTransform? ok;
    public GameObject? energy;

    private float pairedX = float.NaN;

    protected override void LateUpdate()
    {
        if (ok is null || energy is null) return;
        if (float.IsNaN(pairedX)) pairedX = ok.AnchoredPosition.X;
        var x = energy.ActiveSelf ? pairedX : 0f;
        if (ok.AnchoredPosition.X != x) ok.AnchoredPosition = new Vector2(x, ok.AnchoredPosition.Y);
    }
}
