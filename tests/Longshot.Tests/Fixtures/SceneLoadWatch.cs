using Longshot.Engine.Hosting;

namespace Longshot.Tests.Fixtures;

/// <summary>Loads a scene asynchronously frame by frame and keeps the progress each frame reported.</summary>
public static class SceneLoadWatch
{
    public static (bool Done, List<float> Progress) Load(HeadlessHost host, int scene, int maxFrames = 600)
    {
        var op = host.Runtime.SceneManager.LoadSceneAsync(scene)!;
        var seen = new List<float>();
        while (!op.IsDone && seen.Count < maxFrames)
        {
            host.RunFrame();
            seen.Add(op.Progress);
        }
        return (op.IsDone, seen);
    }
}
