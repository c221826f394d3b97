/*
 * Checks the registry that lists a runtime's renderers, emitters and cameras for drawing.
 * Components enter and leave the lists as they are enabled, activated or destroyed, and a version
 * number tells readers that something changed. Each test has its own host, created with the class
 * instance and disposed after it.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Rendering;

namespace Longshot.Tests.Rendering;

[Collection("Runtime")]
public sealed class RenderRegistryTests : IDisposable
{
    private readonly HeadlessHost host = Bare.Host();

    public void Dispose() => host.Dispose();

    private MeshRenderer Box(string name, Vector3 at, int layer = Layers.Default)
    {
        var go = host.Runtime.CreateObject(name);
        go.Layer = layer;
        go.Transform.Position = at;
        return MeshRenderer.On(go, Mesh.Cube, new Material(Color.White));
    }

    [Fact]
    public void ListsFollowEnablingActivationAndDestruction()
    {
        var registry = RenderRegistry.Of(host.Runtime);
        var a = Box("a", Vector3.Zero);
        var b = Box("b", Vector3.One);
        var fx = host.Runtime.CreateObject("fx").Add<ParticleEmitter>();
        host.RunFrame();
        Assert.Equal(new[] { a, b }, registry.MeshRenderers);
        Assert.Single(registry.ParticleEmitters);

        var version = registry.Version;
        a.Enabled = false;
        // Disabling takes effect at once, with no frame run in between, and so does deactivating
        // the object below. Destruction is checked only after a frame.
        Assert.Equal(new[] { b }, registry.MeshRenderers);
        // Only growth is required, not a step of one, so a change may raise the version more than
        // once.
        Assert.True(registry.Version > version);
        b.GameObject.SetActive(false);
        Assert.Empty(registry.MeshRenderers);
        b.GameObject.SetActive(true);
        a.Enabled = true;
        // Only the count is compared, because b came back before a and the order may differ from
        // the first.
        Assert.Equal(2, registry.MeshRenderers.Count);
        host.Runtime.Destroy(b.GameObject);
        fx.GameObject.Destroy();
        host.RunFrame();
        Assert.Equal(new[] { a }, registry.MeshRenderers);
        Assert.Empty(registry.ParticleEmitters);
    }

    [Fact]
    public void VisibleRenderersAreCulledByFrustumAndLayerWithoutAllocating()
    {
        var ahead = Box("ahead", new Vector3(0, 0, -10));
        Box("behind", new Vector3(0, 0, 10));
        // In view at x 1, so only the mask, which clears bit 8, can reject it; the box behind
        // fails on the frustum alone.
        Box("hidden layer", new Vector3(1, 0, -10), layer: 8);
        var cam = host.Runtime.CreateObject("cam").Add<Camera>(c => c.CullingMask = ~(1 << 8));
        // Created later but with the lower depth, so it must sort ahead of the first camera.
        var second = host.Runtime.CreateObject("scope").Add<Camera>(c => c.Depth = -1);
        host.RunFrame();

        var registry = RenderRegistry.Of(host.Runtime);
        var visible = new List<MeshRenderer>(8);
        var cameras = new List<Camera>(4);
        registry.CollectVisible(cam.GetFrustum(16f / 9f), cam.CullingMask, visible);
        Assert.Equal(new[] { ahead }, visible);
        registry.CamerasByDepth(cameras);
        Assert.Equal(new[] { second, cam }, cameras);

        // The lists have room for 8 and 4 entries and are reused, so a hundred rounds stay free of
        // allocation only if each call empties its list first. The calls above have already done
        // any first-use work.
        Steady.AllocatesNothing(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                registry.CollectVisible(cam.GetFrustum(16f / 9f), cam.CullingMask, visible);
                registry.CamerasByDepth(cameras);
            }
        }, "100 collections");
    }
}
