using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Engine.UI;

/// <summary>
/// The layout pass of one canvas: walks the active hierarchy in order, places every RectTransform,
/// folds in canvas groups, panel animations, disabled controls and scroll-view clipping, and fills the
/// canvas's draw list. Allocation-free once the lists have grown.
/// </summary>
internal static class CanvasLayout
{
    /// <summary>Opacity of a control (and everything on it) that is not interactable.</summary>
    public const float DisabledAlpha = 0.4f;

    public static void Run(Canvas canvas, IFontMeasure measure)
    {
        canvas.stamp++;
        canvas.drawList.Clear();
        var go = canvas.GameObject;
        if (!go.ActiveInHierarchy) return;
        Visit(canvas, go, canvas.Rect, Matrix3x2.Identity, 1f, true, true, true, null, false, measure, true);
    }

    private static void Visit(Canvas canvas, GameObject go, UiRect parentRect, Matrix3x2 parentMatrix,
        float alpha, bool interactable, bool groupInteractable, bool blocks, UiRect? clip, bool dimmed, IFontMeasure measure, bool isRoot)
    {
        var comps = go.components;
        var panelScale = 1f;
        var needsRect = false;
        StackLayout? stack = null;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            // a nested canvas lays out and draws by itself (and hides its subtree while disabled)
            if (c is Canvas && !isRoot) return;
            needsRect |= c is Graphic or Selectable or ScrollView;
            if (!c.Enabled) continue;
            switch (c)
            {
                case StackLayout sl:
                    stack ??= sl;
                    break;
                case CanvasGroup g:
                    alpha *= g.Alpha;
                    interactable &= g.Interactable;
                    groupInteractable &= g.Interactable;
                    blocks &= g.BlocksRaycasts;
                    break;
                case Panel p:
                    alpha *= p.VisualAlpha;
                    panelScale *= p.VisualScale;
                    // a closing panel lets the pointer through, but its controls do not dim while it fades
                    if (p.IsHiding) { interactable = false; blocks = false; }
                    break;
            }
        }
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Selectable s && s.Enabled && !s.IsDestroyed)
            {
                s.ResolveTarget();
                if ((!s.Interactable || !groupInteractable) && !dimmed) { alpha *= DisabledAlpha; dimmed = true; }
            }
        }

        // widgets get a default RectTransform when their builder added none
        var rt = go.Get<RectTransform>() ?? (needsRect && !isRoot ? go.Add<RectTransform>() : null);
        UiRect rect;
        Matrix3x2 matrix;
        if (isRoot) { rect = parentRect; matrix = Matrix3x2.Identity; }
        else if (rt is null) { rect = parentRect; matrix = parentMatrix; }
        else
        {
            stack?.Fit(rt);
            rect = rt.CalculateRect(parentRect);
            matrix = LocalMatrix(rt, rect, panelScale) * parentMatrix;
        }

        rt?.SetComputed(canvas, rect, matrix, alpha, interactable, blocks, clip);
        if (stack is not null && rt is not null) stack.Arrange(rt);

        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g || !g.Enabled || g.IsDestroyed) continue;
            g.Prepare(alpha, clip);
            g.OnLayout(measure);
            canvas.drawList.Add(g);
        }

        if (rt is { ClipChildren: true })
        {
            var bounds = rt.CanvasBounds;
            clip = clip is { } outer ? UiRect.Intersect(outer, bounds) : bounds;
        }

        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveInHierarchy || child.IsDestroyed) continue;
            Visit(canvas, child, rect, matrix, alpha, interactable, groupInteractable, blocks, clip, dimmed, measure, false);
        }
    }

    /// <summary>Own Z rotation and X/Y scale (and a panel's animated scale) about the pivot.</summary>
    private static Matrix3x2 LocalMatrix(RectTransform rt, UiRect rect, float extraScale)
    {
        var s = rt.Transform.LocalScale;
        var sx = s.X * extraScale;
        var sy = s.Y * extraScale;
        var degrees = rt.RotationDegrees;
        if (sx == 1f && sy == 1f && MathF.Abs(degrees) < 1e-4f) return Matrix3x2.Identity;
        var pivot = new Vector2(rect.X + rt.Pivot.X * rect.Width, rect.Y + rt.Pivot.Y * rect.Height);
        // y points down on the canvas, so a counter-clockwise turn is a negative angle here
        return Matrix3x2.CreateScale(sx, sy, pivot) * Matrix3x2.CreateRotation(-degrees * MathUtil.Deg2Rad, pivot);
    }
}
