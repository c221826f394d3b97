using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Campaign;

namespace Longshot.Game.Content.Scenes.Campaign;

/// <summary>The built campaign screens: what the main menu opens and wires.</summary>
/// <param name="ChapterChoice">The chapter choice panel (starts hidden).</param>
/// <param name="LevelOnePanel">Chapter 1's mission screen (starts hidden).</param>
/// <param name="LevelTwoPanel">Chapter 2's mission screen (starts hidden).</param>
/// <param name="Overlay">The canvas above the screens with the loading panel and the connection notice.</param>
/// <param name="LevelOneShop">The gun-shop button of chapter 1's mission screen (its action is the menu's).</param>
/// <param name="LevelTwoShop">The same on chapter 2's screen.</param>
public sealed record CampaignScreenParts(
    GameObject ChapterChoice, GameObject LevelOnePanel, GameObject LevelTwoPanel,
    CityChoice CityChoice, RegionSelection LevelOne, RegionSelection LevelTwo, GameObject Overlay,
    Button LevelOneShop, Button LevelTwoShop);
