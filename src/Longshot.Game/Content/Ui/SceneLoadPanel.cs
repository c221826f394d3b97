using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Ui;

/// <summary>
/// Opens a scene asynchronously behind a loading panel: the panel with its bar and spinner is shown,
/// and the bar follows the load's real progress until the new scene replaces this one.
/// </summary>
public sealed class SceneLoadPanel : Behaviour
{
    // Set by the scene builder.
    public GameObject? panel;
    public Image? bar;

    // Run-time state.
    public float progress;

    public bool IsLoading => IsSequenceRunning("load");

    /// <summary>Starts the load; a second press while one runs changes nothing.</summary>
    public void LoadAsync(int sceneIndex)
    {
        if (IsLoading) return;
        StartSequence("load", LoadSteps(sceneIndex));
    }

    private IEnumerator<Wait> LoadSteps(int sceneIndex)
    {
        var op = SceneManager.LoadSceneAsync(sceneIndex);
        if (op is null) yield break;
        progress = 0f;
        if (panel?.Get<Panel>() is { } p) p.Show(); else panel?.SetActive(true);
        while (!op.IsDone)
        {
            progress = op.Progress;
            if (bar is not null) bar.FillAmount = progress;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Sorting order of the loading panel's canvas: above the screen it covers.</summary>
    public const int SortingOrder = 100;

    /// <summary>
    /// Builds the panel (hidden) on a canvas of its own above the screen, and the behaviour that drives
    /// it, on an object named <paramref name="name"/>; the panel is <paramref name="name"/> + "Panel", its
    /// bar <paramref name="name"/> + "Bar".
    /// </summary>
    public static SceneLoadPanel Build(Scene scene, string name = "SceneLoad")
    {
        var host = UiKit.Canvas(scene, name, SortingOrder);
        var loader = host.Add<SceneLoadPanel>();

        var root = UiKit.Node(host.Transform, name + "Panel", UiPlace.Fill());
        root.Add<Panel>();
        UiKit.Box(root.Transform, name + "Backdrop", UiPlace.Fill(-240f, -240f, -240f, -240f), Palette.Backdrop);
        var window = UiKit.Panel(root.Transform, name + "Window", UiPlace.Center(new(640f, 220f)), "LOADING");
        window.Get<Image>()!.Color = Palette.PopupPanel;
        // spinner, bar, percent in one row under the title
        var parts = UiControls.ProgressBar(window.Transform, name + "Bar", UiPlace.Center(new(400f, 18f), new(10f, 34f)), percent: true);
        UiControls.Spinner(window.Transform, name + "Spinner", UiPlace.Center(new(40f, 40f), new(-240f, 34f)));
        root.SetActive(false);

        loader.panel = root;
        loader.bar = parts.Fill;
        return loader;
    }
}
