using System.Collections;

namespace ArmoredRun.Engine.Core;

/// <summary>A read-only view of a list whose foreach allocates nothing (hot per-frame walks use it).</summary>
public readonly struct ReadOnlyItems<T> : IReadOnlyList<T>
{
    private readonly List<T> list;

    internal ReadOnlyItems(List<T> list) { this.list = list; }

    public int Count => list.Count;
    public T this[int index] => list[index];

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
