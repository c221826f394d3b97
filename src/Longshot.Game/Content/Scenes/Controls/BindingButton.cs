using Longshot.Engine.UI;
using Longshot.Game.Assists;
using Longshot.Game.Controls;

namespace Longshot.Game.Content.Scenes.Controls;

/// <summary>One binding's button on the controls screen.</summary>
public sealed record BindingButton(RigScheme Rig, BindingRow Row, Button Button, Text Label);
