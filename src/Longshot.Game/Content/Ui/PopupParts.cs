using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Ui;

/// <summary>A built popup: the root (backdrop) to show or hide, its window, message and buttons.</summary>
public sealed record PopupParts(GameObject Root, GameObject Window, Text Message, IReadOnlyList<Button> Buttons);
