using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Ui;

/// <summary>An icon with a value beside it (a balance, a price).</summary>
public sealed record IconValueParts(GameObject Root, Image Icon, Text Value);
