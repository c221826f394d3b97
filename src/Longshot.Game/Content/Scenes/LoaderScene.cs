/*
 * Builds the loading screen step by step under one canvas and connects its widgets to the Loading
 * behaviour, which is handed the bar's fill and both notices. Build runs as an iterator: the
 * background and title art come first, then the ad objects, Loading and its status line and bar,
 * and finally the two popups. Each popup's button calls back into Loading, so that component has
 * to exist before they are made. The private helpers only create widgets and keep no state of
 * their own.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Ads;
using Longshot.Game.Content.Ui;
using Longshot.Game.Shell;

namespace Longshot.Game.Content.Scenes;

/// <summary>Scene 0 (and 5): title art, the loading bar, the no-connection notice and the store notice.</summary>
public static class LoaderScene
{
    public const string NoInternetText =
        "Longshot needs an internet connection to start. It keeps trying by itself and carries on as soon as the connection is back. "
        + "You can also play offline: links to the store and other games then stay closed.";

    public const string StoreNoticeFallback = "Your saved progress could not be read, so the game starts with fresh progress.";

    /// <summary>
    /// Nothing is built until the caller enumerates, and each step runs only when the next value is
    /// requested. The yielded values rise from 0.2 to 1, so a step added between two others needs a
    /// value between theirs.
    /// </summary>
    public static IEnumerable<float> Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "LoaderCanvas");
        var root = canvas.Transform;
        UiKit.Background(root);
        yield return 0.2f;

        TitleArt(root);
        yield return 0.5f;

        // the ad service starts here, before the loader's first check for a ready interstitial
        AdSceneObjects.AddPlacements(scene);
        AdSceneObjects.AddFeed(scene);
        var boot = scene.CreateObject("Loader");
        var loading = boot.Add<Loading>();

        // Shares the bar's 640 width and left-aligns its text, so the words start at the bar's
        // left edge. The label covers 181 to 211 vertically and the bar starts at 219.
        var status = UiKit.Label(root, "LoadingStatus", LoadingStatus.Connecting, UiPlace.Center(new(640f, 30f), new(0f, 196f)),
            FontSizes.Small, Palette.TextDim, TextAnchor.MiddleLeft);
        var follow = status.GameObject.Add<LoadingStatus>();
        follow.loading = loading;
        follow.label = status;
        var bar = UiControls.ProgressBar(root, "LoadingBar", UiPlace.Center(new(640f, 18f), new(0f, 228f)), percent: true);
        loading.loadingBar = bar.Fill;

        UiControls.Spinner(root, "Spinner", UiPlace.BottomRight(new(48f, 48f), new(-40f, -40f)));
        yield return 0.7f;

        loading.NoInternet = NoInternetNotice(root, loading);

        // Read once while the popup is built, so a notice set later does not change its text. Only
        // null selects the fallback; an empty string would be shown as it is.
        var notice = scene.Runtime.Services.StartupNotice ?? StoreNoticeFallback;
        var popup = UiPopup.Modal(root, "StoreNotice", "SAVED PROGRESS COULD NOT BE READ",
            notice + "\n\nPress OK to continue.",
            new[] { new PopupButton("StoreNoticeOk", "OK", ButtonKind.Primary, loading.AcknowledgeStoreNotice) },
            new Vector2(820f, 400f));
        loading.StoreNotice = popup.Root;
        yield return 1f;
    }

    /// <summary>The game's name over a scope reticle, all primitives.</summary>
    private static void TitleArt(Transform root)
    {
        var reticle = UiKit.Node(root, "Reticle", UiPlace.Center(new(240f, 240f), new(0f, -170f))).Transform;
        // Order matters: the smaller glass disc covers the middle of the ring disc, leaving just
        // its rim visible. The inner pair works the same way.
        UiKit.Disc(reticle, "ReticleRing", Vector2.Zero, 240f, Palette.Accent);
        UiKit.Disc(reticle, "ReticleGlass", Vector2.Zero, 234f, Palette.Night);
        UiKit.Disc(reticle, "ReticleInnerRing", Vector2.Zero, 60f, Palette.PanelEdge);
        UiKit.Disc(reticle, "ReticleInnerGlass", Vector2.Zero, 56f, Palette.Night);
        // thick posts from the rim, fine hairs to the middle, a gap around the aim point
        foreach (var (dir, name) in new[] { (new Vector2(-1f, 0f), "W"), (new Vector2(1f, 0f), "E"), (new Vector2(0f, -1f), "N"), (new Vector2(0f, 1f), "S") })
        {
            var horizontal = dir.Y == 0f;
            var post = horizontal ? new Vector2(44f, 6f) : new Vector2(6f, 44f);
            var hair = horizontal ? new Vector2(64f, 2f) : new Vector2(2f, 64f);
            // Along its arm the post spans 75 to 119 from the centre and the hair 12 to 76, so
            // they overlap by one unit and no seam shows. Changing either length means moving its
            // centre too.
            Line(reticle, "ReticlePost" + name, dir * 97f, post, Palette.Accent);
            Line(reticle, "ReticleHair" + name, dir * 44f, hair, Palette.Accent);
            UiKit.Disc(reticle, "ReticleDot" + name, dir * 52f, 7f, Palette.Accent);
        }
        UiKit.Disc(reticle, "ReticleAim", Vector2.Zero, 8f, Palette.Danger);

        UiKit.Title(root, "GameTitle", "LONGSHOT", UiPlace.Center(new(1000f, 132f), new(0f, 20f)), FontSizes.Logo);
        UiKit.Box(root, "GameTitleRule", UiPlace.Center(new(420f, 3f), new(0f, 88f)), Palette.Accent).RaycastTarget = false;
        UiKit.Label(root, "GameSubtitle", "SNIPER MISSIONS", UiPlace.Center(new(600f, 36f), new(0f, 118f)), FontSizes.Body, Palette.TextDim, bold: true);
    }

    private static void Line(Transform parent, string name, Vector2 centre, Vector2 size, Color color)
        => UiKit.Box(parent, name, UiPlace.Center(size, centre), color).RaycastTarget = false;

    /// <summary>Closes by itself once a probe gets through, or when the player chooses to play offline.</summary>
    private static GameObject NoInternetNotice(Transform root, Loading loading)
    {
        var popup = UiPopup.Modal(root, "NoInternet", "NO INTERNET CONNECTION", NoInternetText,
            new[] { new PopupButton("PlayOfflineButton", "PLAY OFFLINE", ButtonKind.Primary, loading.PlayOffline) }, new Vector2(780f, 340f));
        popup.Window.Get<Image>()!.Outline = Palette.Danger;
        // Returns the popup's root, not its window, so Loading holds the entire modal.
        return popup.Root;
    }
}
