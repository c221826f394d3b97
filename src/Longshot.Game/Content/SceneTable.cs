/*
 * Ties each build index to a scene name, a role text and the function that builds the scene.
 * Register walks the Scenes list and hands every row to the scene manager, picking the builder by
 * index. The constants key both the list and the switch, so a new scene needs a constant, a row
 * and an arm.
 */
using Longshot.Engine.Core;
using Longshot.Game.Content.Scenes;

namespace Longshot.Game.Content;

/// <summary>Build index → scene builder.</summary>
public static class SceneTable
{
    public const int Loader = 0;
    public const int City1 = 1;
    public const int MainMenu = 2;
    public const int City2 = 3;
    public const int Barracks = 4;
    public const int RegionLoader = 5;
    public const int TrainYard = 6;

    public static readonly IReadOnlyList<(int Index, string Name, string Role)> Scenes = new[]
    {
        (Loader, "Loading", "Loader: boot, connection gate and scene hand-off"),
        (City1, "City1", "City 1 missions"),
        (MainMenu, "MainMenu", "Main menu: chapters, missions and gun shop"),
        (City2, "City2", "City 2 missions"),
        (Barracks, "Barracks", "Armory: rifle catalogue, showroom and upgrades"),
        (RegionLoader, "RegionLoader", "Region loader: opens the train yard"),
        (TrainYard, "Station", "Train-yard region level"),
    };

    public static void Register(SceneManager scenes)
    {
        foreach (var (index, name, role) in Scenes)
        {
            // An index with no arm of its own falls to the last one, which builds an InterimScene
            // from its role text. All seven rows have an arm, so role is read only there.
            SceneBuilder build = index switch
            {
                Loader => LoaderScene.Build,
                RegionLoader => Content.Scenes.Regions.RegionLoaderScene.Build,
                TrainYard => TrainYardScene.Build,
                MainMenu => Content.Scenes.MainMenu.MainMenuScene.Build,
                City1 => City1Scene.Build,
                City2 => City2Scene.Build,
                Barracks => Content.Scenes.Armory.ArmoryScene.Build,
                _ => s => InterimScene.Build(s, role),
            };
            scenes.Register(index, name, build);
        }
    }
}
