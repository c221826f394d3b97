using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Scenes.Rig;

/// <summary>The pause screen's mouse switch: look by moving the mouse, or by dragging with the left button.</summary>
public sealed class RigMouseSetting : Behaviour
{
    public const string MoveCaption = "MOUSE: MOVE TO LOOK";
    public const string DragCaption = "MOUSE: DRAG TO LOOK";
    public const string MoveLookLine = "Look: move the mouse";
    public const string DragLookLine = "Look: hold the left button and drag";

    // Set by the scene builder.
    public RigMouseControls? mouse;
    public Text? caption, lookLine;

    protected override void Start() => Show(Store.Get(ProgressKeys.MouseDrag) == 1);

    /// <summary>Switches between the two and keeps the choice.</summary>
    public void Toggle()
    {
        var drag = Store.Get(ProgressKeys.MouseDrag) != 1;
        Store.Set(ProgressKeys.MouseDrag, drag ? 1 : 0);
        if (mouse is not null) mouse.dragMode = drag;
        Show(drag);
    }

    private void Show(bool drag)
    {
        if (caption is not null) caption.text = drag ? DragCaption : MoveCaption;
        if (lookLine is not null) lookLine.text = drag ? DragLookLine : MoveLookLine;
    }
}
