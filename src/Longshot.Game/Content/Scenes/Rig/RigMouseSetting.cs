using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Controls;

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

    private int shownVersion = -1;

    // the controls screen can switch it too
    protected override void Update()
    {
        if (shownVersion == ControlSettings.version) return;
        shownVersion = ControlSettings.version;
        Show(ControlSettings.DragMode(Store));
    }

    /// <summary>Switches between the two and keeps the choice.</summary>
    public void Toggle()
    {
        var drag = !ControlSettings.DragMode(Store);
        ControlSettings.SetDragMode(Store, drag);
        if (mouse is not null) mouse.dragMode = drag;
        Show(drag);
    }

    private void Show(bool drag)
    {
        if (caption is not null) caption.text = drag ? DragCaption : MoveCaption;
        if (lookLine is not null) lookLine.text = drag ? DragLookLine : MoveLookLine;
    }
}
