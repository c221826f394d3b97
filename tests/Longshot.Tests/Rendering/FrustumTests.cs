/*
 * Checks frustum culling against positions worked out by hand and against a live camera. The outer
 * class tests one shared frustum built straight from a projection matrix with no view transform,
 * so world and camera space coincide. The nested class starts a headless host in each test, adds a
 * Camera or a MeshRenderer, and compares frustum, projection, screen mapping and bounds with one
 * another or with known numbers. It belongs to the "Runtime" collection, so xUnit does not run it
 * in parallel with other classes of that collection.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Tests.Rendering;

public sealed class FrustumTests
{
    // A camera at the origin looking down -Z: 60° vertical, square, near .3, far 100.
    private static readonly Frustum View = Frustum.FromMatrix(
        Matrix4x4.CreatePerspectiveFieldOfView(60f * MathUtil.Deg2Rad, 1f, 0.3f, 100f));

    /// <summary>
    /// Extents are half sizes, so "straddles far" spans z -101.5 to -99.5 across the far plane at
    /// -100. The right plane lies at x = 0.577 * depth: at the back face of a box centred on z -10
    /// (depth 11) that is 6.35. A box at x 6.5 starts at 5.5 and is kept; one at 7.9 starts at 6.9
    /// and is culled.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Boxes => new()
    {
        { "straight ahead", new(0, 0, -10), new(1), true },
        { "behind", new(0, 0, 10), new(1), false },
        { "beyond far", new(0, 0, -102), new(1), false },
        { "straddles far", new(0, 0, -100.5f), new(1), true },
        { "between camera and near", new(0, 0, -0.1f), new(0.05f), false },
        { "far left", new(-20, 0, -10), new(1), false },
        { "far right", new(20, 0, -10), new(1), false },
        { "above", new(0, 20, -10), new(1), false },
        { "below", new(0, -20, -10), new(1), false },
        // tan(30°) * 10 = 5.77: centre outside the right plane, edge inside it
        { "pokes in from the right", new(6.5f, 0, -10), new(1), true },
        { "just outside right", new(7.9f, 0, -10), new(1), false },
        { "around the camera", new(0, 0, 0), new(50), true },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void BoxesAreCulledByTheSixPlanes(string what, Vector3 centre, Vector3 extents, bool visible)
    {
        // Both overloads must give the same answer for a row; the row's name is the failure
        // message, which Assert.Equal would not take.
        Assert.True(visible == View.IntersectsBox(centre, extents), what);
        Assert.True(visible == View.Intersects(new Bounds(centre, extents)), what);
    }

    /// <summary>
    /// A sphere is kept while its centre lies no further outside a plane than its radius. For (7,
    /// 0, -10) the distance to the right plane is 7 * cos 30° - 10 * sin 30° = 1.06, so radius 0.5
    /// is culled and 1.5 is kept.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -10f, 1f, true)]
    [InlineData(0f, 0f, 5f, 1f, false)]
    [InlineData(0f, 0f, 0.5f, 1f, true)]   // touches the near plane
    [InlineData(7f, 0f, -10f, 0.5f, false)]
    [InlineData(7f, 0f, -10f, 1.5f, true)]
    public void SpheresAreCulledByDistanceToEachPlane(float x, float y, float z, float radius, bool visible)
        => Assert.Equal(visible, View.IntersectsSphere(new Vector3(x, y, z), radius));

    [Collection("Runtime")]
    public sealed class WithCamera
    {
        [Fact]
        public void CameraFrustumAgreesWithScreenProjection()
        {
            using var host = Bare.Host();
            var go = host.Runtime.CreateObject("cam");
            go.Transform.Position = new Vector3(3, 2, 8);
            go.Transform.LookAt(new Vector3(-4, 0, -10));
            var cam = go.Add<Camera>(c => { c.FieldOfView = 40f; c.NearClip = 0.5f; c.FarClip = 60f; });
            var f = cam.GetFrustum(cam.Aspect(1280, 720));
            var rng = new GameRandom(3);
            int inside = 0, outside = 0;
            for (var i = 0; i < 2000; i++)
            {
                var p = new Vector3(rng.Range(-40f, 40f), rng.Range(-20f, 20f), rng.Range(-60f, 20f));
                var s = cam.WorldToScreenPoint(p, 1280, 720);
                // Depth is measured along the camera's forward axis, because near and far clip are
                // planes across that axis and not distances from the camera.
                var depth = Vector3.Dot(p - go.Transform.Position, go.Transform.Forward);
                // The two conditions leave a gap of a pixel either side of the screen edge and a
                // little depth around each clip plane. Points in the gap are skipped, since
                // rounding may put them on different sides in the two calculations.
                var onScreen = s.Z > 0 && s.X is >= 1 and <= 1279 && s.Y is >= 1 and <= 719 && depth is > 0.51f and < 59.9f;
                var offScreen = s.Z <= 0 || s.X is < -1 or > 1281 || s.Y is < -1 or > 721 || depth is < 0.49f or > 60.1f;
                if (onScreen) { Assert.True(f.Contains(p), $"{p} is on screen but culled"); inside++; }
                else if (offScreen) { Assert.False(f.Contains(p), $"{p} is off screen but kept"); outside++; }
            }
            // Guards against a loop that passes because it hardly tested anything: both outcomes
            // must have come up more than 50 times.
            Assert.True(inside > 50 && outside > 50, $"{inside} inside, {outside} outside");

            // The centre ray of the screen stays inside the volume up to the far plane.
            var (origin, dir) = cam.ScreenPointToRay(new Vector2(640, 360), 1280, 720);
            // The centre ray runs along forward, so distance on it is depth, and 59 and 61 bracket
            // the far clip of 60.
            Assert.True(f.Contains(origin + dir * 59f));
            Assert.False(f.Contains(origin + dir * 61f));
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void OpenGlProjectionPutsNearAndFarAtMinusOneAndOne(bool orthographic)
        {
            using var host = Bare.Host();
            var cam = host.Runtime.CreateObject("gl").Add<Camera>(c => { c.NearClip = 0.5f; c.FarClip = 50f; c.Orthographic = orthographic; });
            var m = cam.OpenGlProjectionMatrix(1.5f);
            // The point lies in front of a camera looking down -Z, hence the minus. Dividing by W
            // matters for the perspective case, where W grows with distance; in the orthographic
            // case it stays 1.
            float Depth(float distance) { var c = Vector4.Transform(new Vector4(0.3f, -0.2f, -distance, 1), m); return c.Z / c.W; }
            Assert.Equal(-1f, Depth(0.5f), 4);
            Assert.Equal(1f, Depth(50f), 4);
            // x and y are those of the 0..1 projection.
            var a = Vector4.Transform(new Vector4(1, 2, -7, 1), m);
            var b = Vector4.Transform(new Vector4(1, 2, -7, 1), cam.ProjectionMatrix(1.5f));
            Assert.Equal(b.X / b.W, a.X / a.W, 5);
            Assert.Equal(b.Y / b.W, a.Y / a.W, 5);
        }

        [Fact]
        public void OrthographicFrustumIsABox()
        {
            using var host = Bare.Host();
            // Size 5 is half the height, and the aspect of 2 used below makes half the width 10,
            // so the volume is x ±10, y ±5, z -1 to -20. Each rejected point breaks just one of
            // those limits.
            var cam = host.Runtime.CreateObject("ortho").Add<Camera>(c => { c.Orthographic = true; c.OrthographicSize = 5f; c.NearClip = 1f; c.FarClip = 20f; });
            var f = cam.GetFrustum(2f);
            Assert.True(f.Contains(new Vector3(9.9f, 4.9f, -19.9f)));
            Assert.False(f.Contains(new Vector3(10.1f, 0, -5)));
            Assert.False(f.Contains(new Vector3(0, 5.1f, -5)));
            Assert.False(f.Contains(new Vector3(0, 0, -0.5f)));
        }

        [Fact]
        public void RendererBoundsFollowTheTransform()
        {
            using var host = Bare.Host();
            var go = host.Runtime.CreateObject("box");
            var r = MeshRenderer.On(go, Mesh.Cube, new Material(Color.White));
            // The unit cube has half size 0.5, so this scale gives extents (1, 2, 1). No frame
            // runs before the bounds are read, so they must follow the transform at once.
            go.Transform.LocalScale = new Vector3(2, 4, 2);
            go.Transform.Position = new Vector3(10, 2, 0);
            Assert.Equal(new Bounds(new Vector3(10, 2, 0), new Vector3(1, 2, 1)), r.WorldBounds);
            // A quarter turn about Z swaps the X and Y extents, (1, 2, 1) to (2, 1, 1); the sine
            // and cosine round, hence the tolerance.
            go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
            var b = r.WorldBounds;
            Assert.True(Vector3.Distance(new Vector3(2, 1, 1), b.Extents) < 1e-4f, $"{b.Extents}");
        }
    }
}
