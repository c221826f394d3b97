/*
 * Checks the ribbon laid behind a moving object and the quad of a sprite that turns to the camera.
 * Trail points are numbered from oldest to newest; they are laid either by host frames that follow
 * the object or by calling Advance with a time step and a position. Sprite corners are written
 * into a span supplied by the caller. Each test has its own host, disposed after it.
 */
using System.Numerics;
using Longshot.Engine.Hosting;
using Longshot.Engine.Rendering;

namespace Longshot.Tests.Rendering;

[Collection("Runtime")]
public sealed class TrailAndSpriteTests : IDisposable
{
    private readonly HeadlessHost host = Bare.Host();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TrailKeepsOnlyTheLastStretchAndFadesWithAge()
    {
        var go = host.Runtime.CreateObject("bullet");
        var trail = go.Add<TrailRenderer>(t => { t.TimeSeconds = 0.5f; t.MinVertexDistance = 0.05f; t.StartWidth = 0.2f; t.EndWidth = 0f; });
        // Each step of 0.1 exceeds the minimum distance of 0.05, so each frame lays a point, and a
        // life of 0.5 s keeps about 30 of them.
        for (var i = 0; i < 120; i++) { go.Transform.Position = new Vector3(i * 0.1f, 0, 0); host.RunFrame(); }
        Assert.InRange(trail.PointCount, 29, 32);      // half a second of frames
        var oldest = trail.GetPoint(0);
        var newest = trail.GetPoint(trail.PointCount - 1);
        Assert.True(Vector3.Distance(new Vector3(11.9f, 0, 0), newest.Position) < 1e-4f);
        Assert.Equal(0.2f, newest.Width, 4);
        // Width and alpha fall with age, so the point close to 0.5 s old is nearly gone.
        Assert.True(oldest.Width < 0.02f && oldest.Color.A < 0.1f, $"{oldest}");
        Assert.True(oldest.Position.X < newest.Position.X);

        // Standing still lays no new points; the ribbon ages out down to the object itself.
        host.RunSeconds(0.6f);
        Assert.Equal(1, trail.PointCount);
        Assert.True(Vector3.Distance(go.Transform.Position, trail.GetPoint(0).Position) < 1e-4f);
    }

    [Fact]
    public void TrailRingDropsTheOldestWhenFullWithoutAllocating()
    {
        // The long life and zero distance rule out ageing and skipping, so only the limit of 8 can
        // remove points.
        var trail = host.Runtime.CreateObject("t").Add<TrailRenderer>(t => { t.MaxPoints = 8; t.TimeSeconds = 100f; t.MinVertexDistance = 0f; });
        for (var i = 0; i < 4; i++) trail.Advance(0.01f, new Vector3(i, 0, 0));
        // The first four of these fill the ring and the other twelve overwrite it. Of x 0 to 19
        // the last eight remain, 12 at index 0 and 19 at index 7.
        Steady.AllocatesNothing(() => { for (var i = 4; i < 20; i++) trail.Advance(0.01f, new Vector3(i, 0, 0)); }, "16 points past a full ring");
        Assert.Equal(8, trail.PointCount);
        Assert.Equal(new Vector3(12, 0, 0), trail.GetPoint(0).Position);
        Assert.Equal(new Vector3(19, 0, 0), trail.GetPoint(7).Position);
        Assert.Throws<ArgumentOutOfRangeException>(() => trail.GetPoint(8));
    }

    [Theory]
    [InlineData(BillboardMode.FaceCamera)]
    [InlineData(BillboardMode.Upright)]
    public void BillboardsTurnTowardTheCamera(BillboardMode mode)
    {
        var go = host.Runtime.CreateObject("marker");
        go.Transform.Position = new Vector3(0, 1, 0);
        var s = go.Add<SpriteRenderer>(r => { r.Size = new Vector2(2, 1); r.Billboard = mode; });
        // Offset by 5 on each axis from the marker, so facing the camera needs a tilt as well as a
        // turn.
        var camera = new Vector3(5, 6, 5);
        Span<Vector3> c = stackalloc Vector3[4];
        s.GetCorners(camera, Vector3.UnitY, c);
        // The normal comes from the corner order, so a quad wound the other way would give a dot
        // product near -1 and fail.
        var normal = Vector3.Normalize(Vector3.Cross(c[1] - c[0], c[2] - c[0]));
        var toCamera = Vector3.Normalize(camera - go.Transform.Position);
        if (mode == BillboardMode.FaceCamera) Assert.True(Vector3.Dot(normal, toCamera) > 0.999f);
        else
        {
            Assert.Equal(c[0].Y, c[1].Y, 4);   // stands upright
            // An upright sprite turns about the vertical only, so the height difference is removed
            // before comparing.
            Assert.True(Vector3.Dot(normal, Vector3.Normalize(toCamera with { Y = 0 })) > 0.999f);
        }
        // Corners run around the edge: the first to the second spans the width of 2, the second to
        // the third the height of 1.
        Assert.Equal(2f, Vector3.Distance(c[0], c[1]), 4);
        Assert.Equal(1f, Vector3.Distance(c[1], c[2]), 4);
    }
}
