namespace Longshot.Engine.Core;

/// <summary>
/// Reusable copies of lists that callbacks may change while the runtime walks them (components of an
/// object, children of a transform), so walking them allocates nothing once the pool is warm.
/// Main thread only.
/// </summary>
internal sealed class SnapshotPool<T>
{
    private readonly Stack<List<T>> free = new();

    public List<T> Copy(List<T> source)
    {
        var list = free.Count > 0 ? free.Pop() : new List<T>(Math.Max(4, source.Count));
        list.AddRange(source);
        return list;
    }

    public void Return(List<T> list)
    {
        list.Clear();
        free.Push(list);
    }
}
