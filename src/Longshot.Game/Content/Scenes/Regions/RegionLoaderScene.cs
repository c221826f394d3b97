/*
 * Builds the loading scene in steps, yielding 0.4 and then 1 as its progress. Being an iterator,
 * it does nothing until the caller enumerates it, and it must be run to the end: the RegionLoading
 * behaviour that starts the actual load is added after the first yield.
 */
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Regions;

/// <summary>Scene 5: the region loader, the level's title over the loading bar while the train yard is built.</summary>
public static class RegionLoaderScene
{
    public const string Caption = "Heading to the train yard";

    public static IEnumerable<float> Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "RegionLoaderCanvas");
        var root = canvas.Transform;
        UiKit.Background(root);
        // Creates the whole set of backdrops but switches on just the first, the one the browser
        // keeps as area69.
        var backdrop = RegionBackdrops.Build(root)[0];
        backdrop.SetActive(true);
        UiKit.Box(root, "RegionLoaderShade", UiPlace.Fill(), Palette.Night.WithAlpha(0.55f)).RaycastTarget = false;
        yield return 0.4f;

        var window = UiKit.Panel(root, "RegionLoaderWindow", UiPlace.Center(new(720f, 240f)), "TRAIN YARD");
        window.Get<Image>()!.Color = Palette.PopupPanel;
        UiKit.Label(window.Transform, "RegionLoaderCaption", Caption, UiPlace.Center(new(600f, 30f), new(0f, 0f)), FontSizes.Body, Palette.TextDim);
        var bar = UiControls.ProgressBar(window.Transform, "RegionLoaderBar", UiPlace.Center(new(520f, 18f), new(0f, 56f)), percent: true);
        scene.CreateObject("RegionLoader").Add<RegionLoading>().loadingBar = bar.Fill;
        yield return 1f;
    }
}
