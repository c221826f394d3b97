using Longshot.Engine.Core;
using EngineCamera = Longshot.Engine.Rendering.Camera;

namespace Longshot.Desktop.Rendering;

/// <summary>The enabled cameras of the active and the persistent scene, in depth order.</summary>
public static class SceneCameras
{
    public static void Collect(Runtime runtime, List<EngineCamera> cameras)
    {
        cameras.Clear();
        Add(runtime.ActiveScene, cameras);
        Add(runtime.PersistentScene, cameras);
        // a handful of cameras: insertion sort by depth keeps equal depths in creation order
        for (var i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            var j = i - 1;
            while (j >= 0 && cameras[j].Depth > c.Depth) { cameras[j + 1] = cameras[j]; j--; }
            cameras[j + 1] = c;
        }
    }

    private static void Add(Scene? scene, List<EngineCamera> cameras)
    {
        if (scene is null) return;
        var objects = scene.AllObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.ActiveInHierarchy) continue;
            var comps = go.Components;
            for (var k = 0; k < comps.Count; k++)
                if (comps[k] is EngineCamera cam && cam.IsActiveAndEnabled) cameras.Add(cam);
        }
    }
}
