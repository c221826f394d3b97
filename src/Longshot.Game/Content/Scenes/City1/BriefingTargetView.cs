using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Content.Environments.City1;
using Longshot.Game.Content.Ui;
using Longshot.Game.MissionRules;

namespace Longshot.Game.Content.Scenes.City1;

/// <summary>
/// The target's photograph beside the briefing: a small live view of the mission's first target, seen
/// from the player's side, so he knows whom to look for (Pablo's shirt among the look-alikes) before the
/// intro settles onto his rifle. Shown only while the briefing is up.
/// </summary>
public sealed class BriefingTargetView : Behaviour
{
    /// <summary>Where the view sits on the screen (x, y, width, height as parts of it, top-left origin); the card's frame has the same anchors.</summary>
    public static readonly Vector4 Window = new(0.035f, 0.22f, 0.31f, 0.46f);
    private const float Distance = 11f;
    private const float Rise = 2f;
    /// <summary>Metres of the world the view frames top to bottom around the chest.</summary>
    private const float Framing = 3.4f;
    private const float ChestHeight = 1.2f;
    /// <summary>With several targets the photograph goes round them, this long on each (real time: the world stands still).</summary>
    public const float SecondsEach = 2.5f;

    public General? general;
    public Camera? view;
    public GameObject? card;
    /// <summary>Entry n-1: mission n's targets in the rule's order, and where the player's eye will be.</summary>
    public CharacterGenericHandler[][] targets = [];
    public Vector3[] eyes = [];
    public Text? caption;
    private float shownFor;
    private readonly List<CharacterGenericHandler> present = new();

    public CharacterGenericHandler? Shown { get; private set; }

    protected override void Update()
    {
        // the start control goes at once; the panel itself slides away
        var briefing = general?.missionStart is { ActiveInHierarchy: true };
        shownFor = briefing ? shownFor + Time.UnscaledDeltaTime : 0f;
        Shown = briefing ? Pick() : null;
        if (Shown is null) framed = null;
        var on = Shown is not null;
        if (view is not null && view.Enabled != on) view.Enabled = on;
        if (card is not null && card.ActiveSelf != on) card.SetActive(on);
        if (Shown is null || view is null) return;

        // the world stands still under the briefing: each target's picture is framed once
        if (ReferenceEquals(Shown, framed)) return;
        framed = Shown;
        var chest = Shown.Transform.Position + new Vector3(0f, ChestHeight, 0f);
        view.Transform.Position = chest + Vantage(chest, eyes[general!.missionNumber - 1]);
        view.Transform.LookAt(chest);
        view.FieldOfView = 2f * MathF.Atan(Framing / 2f / Vector3.Distance(view.Transform.Position, chest)) * MathUtil.Rad2Deg;
    }

    private CharacterGenericHandler? framed;

    private static readonly float[] Turns = [0f, 35f, -35f, 70f, -70f, 110f, -110f, 150f, -150f, 180f];

    /// <summary>
    /// Where the photograph is taken from, relative to the chest: down the player's own line of sight when
    /// nothing is in the way (he will look past the same things), else from the nearest clear side.
    /// </summary>
    private Vector3 Vantage(Vector3 chest, Vector3 eye)
    {
        var line = eye - chest;
        var toEye = line.LengthSquared() > 1e-4f ? Vector3.Normalize(line) * Distance : new Vector3(0f, Rise, Distance);
        if (Clear(chest, toEye)) return toEye;
        var flat = new Vector3(toEye.X, 0f, toEye.Z);
        flat = flat.LengthSquared() > 1e-4f ? Vector3.Normalize(flat) * Distance : new Vector3(0f, 0f, Distance);
        foreach (var turn in Turns)
        {
            var side = Vector3.Transform(flat, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathUtil.Deg2Rad)) + new Vector3(0f, Rise, 0f);
            if (Clear(chest, side)) return side;
        }
        return toEye;
    }

    private bool Clear(Vector3 chest, Vector3 offset)
    {
        var from = chest + offset;
        return !Physics.Linecast(from, chest, out var hit) || hit.GameObject?.GetInParent<CharacterGenericHandler>() == Shown;
    }

    /// <summary>The mission's targets who are in the scene (the boss still in his car is not), one after another.</summary>
    private CharacterGenericHandler? Pick()
    {
        var n = general!.missionNumber;
        if (n < 1 || n > targets.Length) return null;
        present.Clear();
        foreach (var t in targets[n - 1])
            if (t is not null && t.GameObject.ActiveInHierarchy) present.Add(t);
        if (present.Count == 0) return null;
        var i = (int)(shownFor / SecondsEach) % present.Count;
        if (caption is not null)
        {
            var text = present.Count == 1 ? Single : Captions[Math.Min(present.Count, Captions.Length) - 1][Math.Min(i, Captions.Length - 1)];
            if (!ReferenceEquals(caption.text, text)) caption.text = text;
        }
        return present[i];
    }

    private const string Single = "TARGET";
    /// <summary>"TARGET i / n", made once: the caption changes without allocating.</summary>
    private static readonly string[][] Captions = Enumerable.Range(1, 6)
        .Select(n => Enumerable.Range(1, n).Select(i => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"TARGET {i} / {n}")).ToArray())
        .ToArray();

    /// <summary>The view's camera (off until a briefing) and its card on the briefing's canvas.</summary>
    public static BriefingTargetView Build(Scene scene, Transform briefingCanvas, General general,
        CharacterGenericHandler[][] targets, Vector3[] eyes, Color? haze = null)
    {
        var go = scene.CreateObject("BriefingTargetView");
        var camera = go.Add<Camera>();
        camera.Viewport = Window;
        camera.Depth = 5f;
        camera.NearClip = 0.5f;
        camera.FarClip = 400f;
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = haze ?? City1Sky.Haze;
        camera.Enabled = false;

        var anchors = new UiPlace(new(Window.X, Window.Y), new(Window.X + Window.Z, Window.Y + Window.W), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var card = UiKit.Node(briefingCanvas, "TargetCard", anchors);
        var frame = UiKit.Box(card.Transform, "TargetFrame", UiPlace.Fill(-3f, -3f, -3f, -3f), Color.Clear, 6f, Palette.Accent);
        frame.OutlineWidth = 3f;
        frame.RaycastTarget = false;
        var tab = UiKit.Box(card.Transform, "TargetTab", new UiPlace(Vector2.Zero, Vector2.Zero, new(0f, 1f), new(-3f, -3f), new(170f, 34f)), Palette.Accent, 6f);
        tab.RaycastTarget = false;
        var caption = UiKit.Label(tab.Transform, "TargetCaption", Single, UiPlace.Fill(14f, 0f, 8f, 0f), FontSizes.Small, Palette.TextOnAccent,
            TextAnchor.MiddleLeft, bold: true);
        card.SetActive(false);

        var v = go.Add<BriefingTargetView>();
        v.general = general;
        v.view = camera;
        v.card = card;
        v.targets = targets;
        v.eyes = eyes;
        v.caption = caption;
        return v;
    }
}
