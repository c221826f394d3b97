/*
 * Assembles the armory in steps and wires its parts together. The room comes first because both
 * screens place their rifles in it, then the rifle pictures that both screens share, then the
 * catalogue, the showroom and its upgrade panel. Last comes the "Armory" object, whose behaviours
 * switch screens, read keys and pick rifles off the racks. Build is an iterator: work happens only
 * as the caller steps through it, and the yielded values rise from 0.3 to 1.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Armory;
using Longshot.Game.Content.Prefabs;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Armory;

/// <summary>
/// Scene 4, the armory: one lit room that holds the rifle catalogue (the menu's ARMORY) and the
/// showroom with its upgrade panel (the menu's BARRACKS). <see cref="ArmoryEntrance.screen"/> says
/// which one opens.
/// </summary>
public static class ArmoryScene
{
    public const int CatalogueSortingOrder = 1;
    public const int ShowroomSortingOrder = 2;
    public const int UpgradeSortingOrder = 3;

    public static IEnumerable<float> Build(Scene scene)
    {
        var room = ArmoryRoom.Build(scene);
        yield return 0.3f;

        var pictures = new Texture[WeaponCatalogue.Count];
        // Rifles are numbered from 1 but the array starts at 0, so rifle k's picture is at k - 1.
        for (var k = 1; k <= WeaponCatalogue.Count; k++) pictures[k - 1] = Art.RiflePicture.Draw("CatalogueRifle" + k, RifleModels.Look(k));
        yield return 0.45f;

        var catalogue = CatalogueScreen.Build(scene, UiKit.Canvas(scene, "CatalogueCanvas", CatalogueSortingOrder).Transform, room, pictures);
        yield return 0.65f;

        var showroom = ShowroomScreen.Build(scene, UiKit.Canvas(scene, "ShowroomCanvas", ShowroomSortingOrder).Transform, room, pictures);
        var upgrades = UpgradeScreen.Build(scene, UiKit.Canvas(scene, "UpgradeCanvas", UpgradeSortingOrder).Transform, showroom.Showroom);
        yield return 0.85f;

        var host = scene.CreateObject("Armory");
        var screens = host.Add<ArmoryScreens>();
        screens.catalogueScreen = catalogue.Screen;
        screens.catalogueStage = catalogue.Stage;
        screens.showroomScreen = showroom.Screen;
        screens.showroomStage = showroom.Stage;
        screens.catalogue = catalogue.Catalogue;
        catalogue.Back.AddListener(catalogue.Catalogue.BackButton);
        // Lets the showroom open the catalogue's buy panel without knowing about the other screen.
        showroom.Showroom.openCatalogueBuy = screens.OpenCatalogueBuy;
        var keys = host.Add<ArmoryKeys>();
        keys.screens = screens;
        keys.catalogue = catalogue.Catalogue;
        keys.showroom = showroom.Showroom;
        keys.strip = showroom.Strip;
        keys.upgrades = upgrades;
        var pick = host.Add<RackPick>();
        pick.view = room.Camera;
        pick.screens = screens;
        pick.catalogue = catalogue.Catalogue;
        pick.showroom = showroom.Showroom;
        pick.strip = showroom.Strip;
        foreach (var (rifle, index) in room.RackRifles) pick.rifles[rifle] = index;
        // Must follow the assignments above: Show skips any screen or stage that is still null,
        // which would leave both screens showing.
        screens.Show(ArmoryEntrance.screen);
        yield return 1f;
    }
}
