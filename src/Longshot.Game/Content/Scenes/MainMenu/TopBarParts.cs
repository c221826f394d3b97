using Longshot.Engine.UI;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes.MainMenu;

/// <summary>The parts of the top bar the rest of the scene wires to.</summary>
public sealed record TopBarParts(TopBar topBar, Button settingsButton, Button energyButton, InputField nameField);
