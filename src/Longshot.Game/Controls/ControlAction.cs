namespace Longshot.Game.Controls;

/// <summary>What a key or mouse button can be bound to. A rig has its own binding for each action it uses.</summary>
public enum ControlAction
{
    Fire,
    /// <summary>The slider rig's keyboard fire (A at first), which the first mission's tutorial also answers to.</summary>
    FireKey,
    Scope,
    Reload,
    FireMode,
    Crouch,
    Prone,
    Sprint,
    MoveForward,
    MoveBack,
    MoveLeft,
    MoveRight,
    /// <summary>Steadies the aim while held.</summary>
    HoldBreath,
    /// <summary>A pause key of the player's choice; Esc always pauses as well.</summary>
    Pause,
    Count,
}
