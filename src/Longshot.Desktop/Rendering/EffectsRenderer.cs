/*
 * Turns particles, sprites and trails into textured quads sent through raylib's batch. Begin must
 * run before the Draw calls of a frame, since it stores the camera vectors and particle share they
 * read and resets the quad count. Each Draw culls against the frustum, sets the blend mode, emits
 * through Quad and restores the blend. Depth state is not set here, so the caller has to arrange
 * it. The constructor uploads a texture and therefore needs an open window.
 */
using System.Numerics;
using Longshot.Engine.Rendering;
using Raylib_cs;
using BlendMode = Longshot.Engine.Rendering.BlendMode;
using EngineColor = Longshot.Engine.Core.Color;

namespace Longshot.Desktop.Rendering;

/// <summary>Particles, sprites and trails as camera-facing quads, drawn after the solid world with depth test on and depth writes off.</summary>
public sealed class EffectsRenderer : IDisposable
{
    private readonly TextureCache textures;
    /// <summary>
    /// Reused for each sprite to avoid an allocation; its contents hold only until the next
    /// GetCorners call.
    /// </summary>
    private readonly Vector3[] corners = new Vector3[4];
    private readonly Texture2D softDot;
    private Vector3 eye, right, up;
    private float particleShare = 1f;

    public EffectsRenderer(TextureCache textures)
    {
        this.textures = textures;
        softDot = MakeSoftDot();
    }

    public int Quads { get; private set; }

    public void Begin(Vector3 cameraPosition, Vector3 cameraRight, Vector3 cameraUp, float share)
    {
        eye = cameraPosition;
        right = cameraRight;
        up = cameraUp;
        // The lower bound keeps the division in the particle loop finite and limits the step to
        // 20.
        particleShare = Math.Clamp(share, 0.05f, 1f);
        Quads = 0;
    }

    public void Draw(ParticleEmitter emitter, in Frustum frustum)
    {
        var particles = emitter.Particles;
        if (particles.Length == 0) return;
        var m = emitter.Material;
        var tex = m.Texture is { } t ? textures.Get(t) : softDot;
        var tint = m.Color;
        SetBlend(m.Blend);
        // lower quality levels draw every second (or fewer) particle
        var step = Math.Max(1, (int)MathF.Round(1f / particleShare));
        // A share of 0.3 gives 3.33, rounded to a step of 3, so particles 0, 3, 6 and so on are
        // drawn. A share of 0.7 rounds to 1 and still draws them all.
        for (var i = 0; i < particles.Length; i += step)
        {
            ref readonly var p = ref particles[i];
            var half = p.Size * 0.5f;
            if (half <= 0f || !frustum.IntersectsSphere(p.Position, half)) continue;
            var c = p.Color * tint;
            Quad(tex, p.Position - right * half - up * half, p.Position + right * half - up * half,
                p.Position + right * half + up * half, p.Position - right * half + up * half, c, c);
        }
        EndBlend();
    }

    public void Draw(SpriteRenderer sprite, in Frustum frustum)
    {
        var size = sprite.WorldSize;
        // The longer side used as radius is more than half the diagonal, so a quad centred on its
        // position is not culled while a corner is in view.
        if (!frustum.IntersectsSphere(sprite.Transform.Position, MathF.Max(size.X, size.Y))) return;
        sprite.GetCorners(eye, up, corners);
        var tex = sprite.Texture is { } t ? textures.Get(t) : WhiteTexture();
        SetBlend(sprite.Blend);
        Quad(tex, corners[0], corners[1], corners[2], corners[3], sprite.Color, sprite.Color);
        EndBlend();
    }

    public void Draw(TrailRenderer trail, in Frustum frustum)
    {
        var n = trail.PointCount;
        if (n < 2) return;
        var m = trail.Material;
        var tex = m.Texture is { } t ? textures.Get(t) : WhiteTexture();
        SetBlend(m.Blend);
        var (prev, prevWidth, prevColor) = trail.GetPoint(0);
        for (var i = 1; i < n; i++)
        {
            var (pos, width, color) = trail.GetPoint(i);
            var seg = pos - prev;
            // Points closer than about 0.00001 apart are skipped, because normalizing a zero
            // vector gives NaN. The previous point still advances below.
            if (seg.LengthSquared() > 1e-10f && frustum.IntersectsSphere((pos + prev) * 0.5f, seg.Length() + MathF.Max(width, prevWidth)))
            {
                // the strip turns about its own direction to face the camera
                var side = Vector3.Cross(Vector3.Normalize(seg), eye - pos);
                // Seen end-on, the segment is parallel to the view direction and the cross product
                // vanishes, so the camera's right vector gives the width.
                side = side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) : right;
                var a = prevColor * m.DrawColor;
                var b = color * m.DrawColor;
                Quad(tex, prev - side * (prevWidth * 0.5f), pos - side * (width * 0.5f), pos + side * (width * 0.5f), prev + side * (prevWidth * 0.5f), a, b);
            }
            (prev, prevWidth, prevColor) = (pos, width, color);
        }
        EndBlend();
    }

    private void Quad(Texture2D tex, Vector3 bl, Vector3 br, Vector3 tr, Vector3 tl, EngineColor start, EngineColor end)
    {
        // Flushes the batch if four more vertices would not fit. It has to come before Begin, so
        // that a quad is not split.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(start.R8, start.G8, start.B8, start.A8);
        // V is 1 at the bottom corners because image rows run from the top down. The start colour
        // goes to both left corners and the end colour to both right ones, which fades a trail
        // along its length.
        Rlgl.TexCoord2f(0f, 1f); Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.Color4ub(end.R8, end.G8, end.B8, end.A8);
        Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(1f, 0f); Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
        Rlgl.Color4ub(start.R8, start.G8, start.B8, start.A8);
        Rlgl.TexCoord2f(0f, 0f); Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Quads++;
    }

    /// <summary>
    /// Only additive changes the state; any other mode draws with the blending already active.
    /// EndBlend returns to raylib's default alpha blending in either case.
    /// </summary>
    private static void SetBlend(BlendMode blend)
    {
        if (blend == BlendMode.Additive) Raylib.BeginBlendMode(Raylib_cs.BlendMode.Additive);
    }

    private static void EndBlend() => Raylib.EndBlendMode();

    private static Texture2D WhiteTexture() => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>A round dot that fades to its edge: the look of an untextured particle.</summary>
    private static unsafe Texture2D MakeSoftDot()
    {
        const int size = 32;
        var px = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // Maps pixel centres to the range -1 to 1: x = 0 gives -0.96875 and x = 31 gives
                // 0.96875, so the dot is symmetric.
                var dx = (x + 0.5f) / size * 2f - 1f;
                var dy = (y + 0.5f) / size * 2f - 1f;
                var a = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                var i = (y * size + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 255;
                // Smoothstep softens both the centre and the rim: a = 0.5 gives 0.25 * 2 = 0.5,
                // stored as 127.
                px[i + 3] = (byte)(a * a * (3f - 2f * a) * 255f);
            }
        // The array must stay pinned while raylib reads it through the raw pointer. The upload
        // copies the pixels to the GPU, and UnloadImage must not be called on this image, since
        // its memory belongs to the garbage collector.
        fixed (byte* p = px)
        {
            var image = new Image { Data = p, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var t = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            return t;
        }
    }

    /// <summary>
    /// Only the dot was created here; textures obtained from the cache are left to it.
    /// </summary>
    public void Dispose() => Raylib.UnloadTexture(softDot);
}
