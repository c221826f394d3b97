using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Effects;

namespace Longshot.Game.Kit;

/// <summary>
/// The kit's object pool: copies of a template made once when the scene is built and handed out in
/// turn, so a shot never creates objects. The oldest copy is taken again when all are out.
/// </summary>
public sealed class ObjectPool : Behaviour
{
    private GameObject[] items = [];
    private int next;

    public int Count => items.Length;

    /// <summary>Makes the copies, inactive, under this object (while the scene is built).</summary>
    public void Fill(Scene scene, Template template, int count)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(template);
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        items = new GameObject[count];
        for (var i = 0; i < count; i++)
        {
            items[i] = template.Copy(scene, Vector3.Zero, Quaternion.Identity, null);
            items[i].SetActive(false);
        }
    }

    /// <summary>The next copy, placed and active; null when the pool is empty.</summary>
    public GameObject? Take(Vector3 position, Quaternion rotation)
    {
        if (items.Length == 0) return null;
        var go = items[next];
        next = (next + 1) % items.Length;
        if (go.IsDestroyed) return null;
        go.SetActive(false);
        go.Transform.SetPositionAndRotation(position, rotation);
        go.SetActive(true);
        return go;
    }
}
