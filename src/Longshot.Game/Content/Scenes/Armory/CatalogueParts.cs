using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Armory;

namespace Longshot.Game.Content.Scenes.Armory;

/// <summary>The built catalogue: its behaviour, its screen root and its rifles on the stage.</summary>
internal sealed record CatalogueParts(WeaponSelection Catalogue, GameObject Screen, GameObject Stage, Button Back);
