/*
 * Checks which renderers DrawAsOne gathers into one merged figure and when it is listed in the
 * render registry. The first test builds a small tree by hand with one example of each exclusion,
 * and the second applies the same collection to a real humanoid.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Prefabs;

namespace Longshot.Tests.Rendering;

/// <summary>What a figure drawn as one mesh hands the renderer: its parts with the shared material, in order, and nothing hidden.</summary>
[Collection("Runtime")]
public sealed class DrawAsOneTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each gets its own host, and Dispose ends it.
    /// </summary>
    private readonly HeadlessHost host = Bare.Host();

    public void Dispose() => host.Dispose();

    [Fact]
    public void PartsAreTheEnabledActiveRenderersWithTheSharedMaterialInTreeOrder()
    {
        var skin = new Material(Color.White);
        var rt = host.Runtime;
        var root = rt.CreateObject("figure");
        var merge = root.Add<DrawAsOne>();
        MeshRenderer Part(string name, Transform parent, Material m) => MeshRenderer.On(rt.CreateObject(name, parent), Mesh.Cube, m);
        // Torso, arm, hand and gun hang in one chain, with leg beside the torso under the root.
        // The expected order walks down that chain before it reaches the leg.
        var torso = Part("torso", root.Transform, skin);
        var arm = Part("arm", torso.Transform, skin);
        var hand = Part("hand", arm.Transform, skin);
        var gun = Part("gun", hand.Transform, new Material(Color.Black));   // another material: drawn on its own
        var leg = Part("leg", root.Transform, skin);
        var hidden = Part("hidden", root.Transform, skin);
        // Two ways of being left out: this one by its inactive object, "off" below by its disabled
        // renderer on an active object.
        hidden.GameObject.SetActive(false);
        var off = Part("off", leg.Transform, skin);
        off.Enabled = false;
        host.RunFrame();

        var parts = new List<MeshRenderer>();
        var shared = merge.CollectParts(parts, new List<Transform>());
        Assert.Same(skin, shared);
        Assert.Equal(new[] { torso, arm, hand, leg }, parts);
        Assert.DoesNotContain(gun, parts);
        Assert.Contains(merge, RenderRegistry.Of(rt).Merged);

        // Disabling takes effect in the registry at once, with no frame run in between.
        merge.Enabled = false;
        Assert.DoesNotContain(merge, RenderRegistry.Of(rt).Merged);
    }

    [Fact]
    public void EveryLimbOfAPersonIsOnePartOfItsMergedMesh()
    {
        var rig = HumanoidPrefab.Build(host.Runtime.ActiveScene!, HumanoidLooks.All[0], rifleman: true);
        host.RunFrame();
        var parts = new List<MeshRenderer>();
        var shared = rig.GameObject.Get<DrawAsOne>()!.CollectParts(parts, new List<Transform>());
        var all = rig.GameObject.GetAllInChildren<MeshRenderer>();
        Assert.NotNull(shared);
        Assert.True(parts.Count >= 11, $"{parts.Count} parts");
        // A renderer left out must have a different material, so no limb with the shared one has
        // been missed.
        Assert.All(all.Except(parts), r => Assert.NotSame(shared, r.Material));
        // The merged vertices must number at most 65535, within the reach of a 16-bit index.
        Assert.True(parts.Sum(p => p.Mesh.VertexCount) <= ushort.MaxValue);
    }
}
