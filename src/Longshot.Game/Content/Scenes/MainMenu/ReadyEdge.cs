using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>An orange edge round a reward button while its reward is there to take.</summary>
public sealed class ReadyEdge : Behaviour
{
    public Image? back;
    public Func<bool>? ready;
    private Color normal;
    private bool? shown;

    protected override void Start() => normal = back?.Outline ?? Color.Clear;

    protected override void Update()
    {
        if (back is null || ready is null) return;
        var on = ready();
        if (shown == on) return;
        shown = on;
        back.Outline = on ? Palette.Accent : normal;
        back.OutlineWidth = on ? 2f : 1f;
    }
}
