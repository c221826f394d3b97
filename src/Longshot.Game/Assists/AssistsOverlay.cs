using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Assists;

/// <summary>
/// A canvas over every scene, kept across loads: the captions at the bottom, a short notice at the top
/// (a screenshot saved, say). It also applies the stored text size and marker mode, at start and
/// whenever the settings change them.
/// </summary>
public sealed class AssistsOverlay : Behaviour
{
    public const string ObjectName = "AssistsOverlay";
    public const int SortingOrder = 900;
    public const float CaptionSeconds = 3f;
    public const float NoticeSeconds = 4f;
    public const int CaptionLines = 3;

    /// <summary>Raised by the settings when a stored assist changes.</summary>
    [ProcessWide] public static int settingsVersion;
    /// <summary>The marker look the overlay of target markers draws.</summary>
    [ProcessWide] public static MarkerMode markerMode;

    // Set by the scene builder.
    public GameObject?[] captionBoxes = new GameObject?[CaptionLines];
    public Text?[] captionTexts = new Text?[CaptionLines];
    public GameObject? noticeBox;
    public Text? noticeText;

    // Run-time state: the seconds each caption line and the notice stay up.
    private readonly float[] captionLeft = new float[CaptionLines];
    private float noticeLeft;
    private int appliedVersion = -1;
    private bool captionsOn;

    /// <summary>Creates the overlay once per runtime; later calls find it.</summary>
    public static AssistsOverlay Ensure(Runtime runtime)
    {
        foreach (var go in runtime.PersistentScene.RootObjects)
            if (go.Name == ObjectName && !go.IsDestroyed && go.Get<AssistsOverlay>() is { } existing) return existing;
        var root = runtime.PersistentScene.CreateObject(ObjectName);
        root.Add<Canvas>().SortingOrder = SortingOrder;
        UiPlace.Fill().ApplyTo(root.Add<RectTransform>());
        var overlay = root.Add<AssistsOverlay>();
        for (var i = 0; i < CaptionLines; i++)
        {
            // the newest line at the bottom, over the middle of the HUD's free strip
            var box = UiKit.Box(root.Transform, ObjectName + "Caption" + i, UiPlace.Bottom(new(640f, 36f), new(0f, -96f - (CaptionLines - 1 - i) * 42f)),
                Palette.Night.WithAlpha(0.82f), 8f);
            box.RaycastTarget = false;
            overlay.captionTexts[i] = UiKit.Label(box.Transform, ObjectName + "CaptionText" + i, "", UiPlace.Fill(12f, 0f, 12f, 0f), FontSizes.Small, Palette.Text);
            overlay.captionBoxes[i] = box.GameObject;
            box.GameObject.SetActive(false);
        }
        var notice = UiKit.Box(root.Transform, ObjectName + "Notice", UiPlace.Top(new(820f, 64f), new(0f, 88f)), Palette.PopupPanel, 10f, Palette.Accent);
        notice.RaycastTarget = false;
        overlay.noticeText = UiKit.Label(notice.Transform, ObjectName + "NoticeText", "", UiPlace.Fill(16f, 0f, 16f, 0f), FontSizes.Small, Palette.Text);
        overlay.noticeBox = notice.GameObject;
        notice.GameObject.SetActive(false);
        return overlay;
    }

    protected override void Update()
    {
        if (appliedVersion != settingsVersion) Apply();

        var dt = Time.UnscaledDeltaTime;
        if (DisplayState.TakeNotice() is { } n && noticeText is not null)
        {
            noticeText.text = n;
            noticeLeft = NoticeSeconds;
            noticeBox?.SetActive(true);
        }
        else if (noticeLeft > 0f && (noticeLeft -= dt) <= 0f) noticeBox?.SetActive(false);

        while (Captions.TryTake(out var caption))
            if (captionsOn) Push(caption);
        for (var i = 0; i < CaptionLines; i++)
            if (captionLeft[i] > 0f && (captionLeft[i] -= dt) <= 0f) captionBoxes[i]?.SetActive(false);
    }

    /// <summary>A new caption at the bottom line; the older ones move up, the oldest leaves.</summary>
    private void Push(string caption)
    {
        for (var i = 0; i < CaptionLines - 1; i++)
        {
            captionLeft[i] = captionLeft[i + 1];
            if (captionTexts[i] is { } t && captionTexts[i + 1] is { } below) t.text = below.text;
            captionBoxes[i]?.SetActive(captionLeft[i] > 0f);
        }
        var last = CaptionLines - 1;
        captionLeft[last] = CaptionSeconds;
        if (captionTexts[last] is { } l) l.text = caption;
        captionBoxes[last]?.SetActive(true);
    }

    private void Apply()
    {
        appliedVersion = settingsVersion;
        if (Runtime.GetModule<EventSystem>() is { } events) events.TextScale = AssistSettings.TextScale(Store);
        markerMode = AssistSettings.Markers(Store);
        captionsOn = AssistSettings.Captions(Store);
    }
}
