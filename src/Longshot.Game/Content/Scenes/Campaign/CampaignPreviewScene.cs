using Longshot.Engine.Core;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes.Campaign;

/// <summary>
/// A scene holding only a canvas and the campaign screens, for looking at them and for their tests;
/// the main menu builds the same screens on its own canvas.
/// </summary>
public static class CampaignPreviewScene
{
    public static SceneBuilder Builder(CampaignView view) => scene => Build(scene, view);

    public static IEnumerable<float> Build(Scene scene, CampaignView view)
    {
        var canvas = UiKit.Canvas(scene, "MenuCanvas");
        UiKit.Background(canvas.Transform);
        var menuBody = UiKit.Node(canvas.Transform, "MenuBody", UiPlace.Fill());
        // the balance holder the menu carries, so the chapter choice shows the stored coins
        scene.CreateObject("CoinBalance").Add<Rewards.Coin_Manager>();
        yield return 0.3f;

        var parts = CampaignScreens.Build(canvas.Transform, menuBody);
        yield return 0.8f;

        switch (view)
        {
            case CampaignView.ChapterChoice:
                parts.ChapterChoice.SetActive(true);
                break;
            case CampaignView.Chapter1:
            case CampaignView.Chapter2:
                // as the loader's first run and the chapter buttons leave the store
                var store = scene.Runtime.Services.Store;
                foreach (var key in new[] { ProgressKeys.CurrentMission, ProgressKeys.NewCurrentMission })
                    if (!store.Has(key)) store.Set(key, 1);
                store.Set(ProgressKeys.City, view == CampaignView.Chapter1 ? 1 : 2);
                (view == CampaignView.Chapter1 ? parts.LevelOnePanel : parts.LevelTwoPanel).SetActive(true);
                break;
        }
        yield return 1f;
    }
}
