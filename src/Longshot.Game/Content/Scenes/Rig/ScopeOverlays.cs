using System.Globalization;
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Ui;
using Longshot.Game.Shot;

namespace Longshot.Game.Content.Scenes.Rig;

/// <summary>The scoped view both rigs draw: black beyond the tube, the chosen scope's glass and rim, the reticle.</summary>
public static class ScopeOverlays
{
    public const float ScopeSize = 720f;
    private const int TextureSize = 256;

    /// <summary>Lens coatings and tube rims of the eight scopes, in the armory's order.</summary>
    private static readonly (string Glass, string Rim, ReticleStyle Reticle)[] Looks =
    [
        ("#9FD3FF10", "#2B2F36", ReticleStyle.Duplex),
        ("#FFD39F12", "#3A3024", ReticleStyle.MilDot),
        ("#B8FFB010", "#26332A", ReticleStyle.German),
        ("#FFFFFF08", "#44484F", ReticleStyle.CircleDot),
        ("#FF9F9F10", "#3A2626", ReticleStyle.Chevron),
        ("#9FB8FF12", "#23283A", ReticleStyle.FineCross),
        ("#FFF19F10", "#3A3822", ReticleStyle.Rangefinder),
        ("#A0FFF014", "#22363A", ReticleStyle.Tactical),
    ];

    /// <summary>Builds the scope panel on <paramref name="canvas"/>, with the selector on the canvas itself.</summary>
    /// <param name="prefix">Kept apart per rig in the texture names.</param>
    public static (GameObject Panel, ScopeController Scopes) Build(Transform canvas, string prefix)
    {
        var panel = UiKit.Node(canvas, "ScopePanel", UiPlace.Fill());
        var overlays = UiKit.Node(panel.Transform, "ScopeOverlays", UiPlace.Fill());
        // on the canvas, which is active from the start: the choice is read when the scene is made
        var scopes = canvas.GameObject.Add<ScopeController>();
        for (var i = 0; i < Looks.Length; i++)
        {
            var (glass, rim, style) = Looks[i];
            var n = i.ToString(CultureInfo.InvariantCulture);
            var overlay = UiKit.Node(overlays.Transform, "Scope" + n, UiPlace.Fill());
            UiKit.Disc(overlay.Transform, "Glass" + n, Vector2.Zero, ScopeSize * ScopeMaskTexture.LensRadius, Color.FromHex(glass));
            var mask = UiKit.Box(overlay.Transform, "Tube" + n, UiPlace.Center(new(ScopeSize, ScopeSize)), Color.White);
            mask.Sprite = new Sprite(prefix + "scope-tube-" + n, new ScopeMaskTexture(prefix + "scope-tube-" + n, TextureSize, Color.FromHex(rim)).Build());
            mask.RaycastTarget = false;
            // beyond the tube, black to every edge of any screen shape
            Bar(overlay.Transform, "Left" + n, new(1f, 0.5f), new(-ScopeSize / 2f + 1f, 0f));
            Bar(overlay.Transform, "Right" + n, new(0f, 0.5f), new(ScopeSize / 2f - 1f, 0f));
            Bar(overlay.Transform, "Above" + n, new(0.5f, 1f), new(0f, -ScopeSize / 2f + 1f));
            Bar(overlay.Transform, "Below" + n, new(0.5f, 0f), new(0f, ScopeSize / 2f - 1f));
            overlay.SetActive(false);
            scopes.scopes[i] = overlay;
            scopes.scopeList[i] = new Sprite(prefix + "reticle-" + n, new ReticleTexture(prefix + "reticle-" + n, TextureSize, style).Build());
        }
        var reticle = UiKit.Box(panel.Transform, "ScopeReticle", UiPlace.Center(new(ScopeSize, ScopeSize)), Color.White);
        reticle.Sprite = scopes.scopeList[0];
        reticle.RaycastTarget = false;
        scopes.gpScope = reticle;
        return (panel, scopes);
    }

    private static void Bar(Transform parent, string name, Vector2 pivot, Vector2 offset)
    {
        var centre = new Vector2(0.5f, 0.5f);
        UiKit.Box(parent, name, new UiPlace(centre, centre, pivot, offset, new(4000f, 4000f)), Color.Black).RaycastTarget = false;
    }
}
