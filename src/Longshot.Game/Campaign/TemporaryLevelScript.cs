using Longshot.Engine.Core;
using Longshot.Game.Shell;

namespace Longshot.Game.Campaign;

/// <summary>
/// The test shortcut panel (a development aid, only with --dev): each button jumps straight into a story
/// mission scene, skipping the menus and the locks.
/// </summary>
public sealed class TemporaryLevelScript : Behaviour
{
    public const int City1Scene = 1, City2Scene = 3, MenuScene = 2;
    /// <summary>The fifteenth shortcut opens the first city's last mission.</summary>
    public const int Level15Mission = 30;
    public const int City2ShortcutMission = 26;

    public void Level1() => City1(1);
    public void Level2() => City1(2);
    public void Level3() => City1(3);
    public void Level4() => City1(4);
    public void Level5() => City1(5);
    public void Level6() => City1(6);
    public void Level7() => City1(7);
    public void Level8() => City1(8);
    public void Level9() => City1(9);
    public void Level10() => City1(10);
    public void Level11() => City1(11);
    public void Level12() => City1(12);
    public void Level13() => City1(13);
    public void Level14() => City1(14);
    public void Level15() => City1(Level15Mission);

    /// <summary>Shortcut N: <see cref="ProgressKeys.CurrentMission"/> N and the first city's scene, with the menu as the loader's next target.</summary>
    public void City1(int mission)
    {
        if (!Runtime.DevMode) return;
        Store.Set(ProgressKeys.CurrentMission, mission);
        MainMenuScript.leveltoload = MenuScene;
        SceneManager.LoadScene(City1Scene);
    }

    public void Level2Mission1()
    {
        if (!Runtime.DevMode) return;
        Store.Set(ProgressKeys.City, 2);
        Store.Set(ProgressKeys.NewCurrentMission, City2ShortcutMission);
        MainMenuScript.leveltoload = City2Scene;
        SceneManager.LoadScene(City2Scene);
    }

    public void city2()
    {
        if (Runtime.DevMode) Store.Set(ProgressKeys.City, 2);
    }

    /// <summary>Kept for the panel's layout: it writes nothing.</summary>
    public void city1() { }
}
