using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;

namespace Longshot.Game.Content.Ui;

/// <summary>
/// Tells the player, over any scene, that progress is not reaching the disk: the store's write notice
/// (where and why), shown the first time a write fails. The game plays on from memory; OK puts the
/// notice away until saving fails again after it had recovered.
/// </summary>
public sealed class SaveProblemNotice : Behaviour
{
    public const string RootName = "SaveProblemNotice";
    public const string OkName = "SaveProblemOkButton";
    /// <summary>Above every screen and popup of the game.</summary>
    public const int SortingOrder = 1000;
    public static readonly Vector2 PanelSize = new(900f, 150f);

    // Set by the scene builder.
    public GameObject? canvas;
    public Text? message;

    // Run-time state.
    private string? shown;
    private bool dismissed;

    /// <summary>Builds the notice in the scene that survives loads; it stays hidden while saving works.</summary>
    public static SaveProblemNotice Create(Runtime runtime)
    {
        var root = runtime.PersistentScene.CreateObject(RootName);
        var notice = root.Add<SaveProblemNotice>();
        var canvas = UiKit.Canvas(runtime.PersistentScene, RootName + "Canvas", SortingOrder);
        canvas.Transform.SetParent(root.Transform, false);
        var panel = UiKit.Box(canvas.Transform, "SaveProblemPanel", UiPlace.Bottom(PanelSize, new(0f, -24f)),
            Palette.Panel, UiKit.PanelRadius, Palette.Danger).Transform;
        UiKit.Icon(panel, "SaveProblemIcon", IconKind.Cross, UiPlace.Left(new(40f, 40f), new(24f, 0f)), Palette.Danger);
        notice.message = UiKit.Label(panel, "SaveProblemText", "", UiPlace.Fill(84f, 12f, 180f, 12f), FontSizes.Small,
            Palette.Text, TextAnchor.MiddleLeft);
        UiControls.Secondary(panel, OkName, "OK", UiPlace.Right(new(132f, 52f), new(-24f, 0f)), notice.Dismiss);
        notice.canvas = canvas;
        canvas.SetActive(false);
        return notice;
    }

    protected override void LateUpdate()
    {
        var text = Store.WriteNotice;
        if (text is null)
        {
            // saving works (again): the next failure is news
            dismissed = false;
            if (shown is not null) Show(null);
            return;
        }
        if (dismissed || text == shown) return;
        Show(text);
    }

    /// <summary>The OK button.</summary>
    public void Dismiss()
    {
        dismissed = true;
        Show(null);
    }

    private void Show(string? text)
    {
        shown = text;
        if (message is not null && text is not null) message.text = text;
        canvas?.SetActive(text is not null);
    }
}
