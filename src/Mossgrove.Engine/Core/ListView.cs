using System.Collections;

namespace Mossgrove.Engine;

/// <summary>
/// A read-only view of a list whose foreach allocates nothing: the scene graph's children and components are
/// walked every frame, and an interface's enumerator would be a new object each time.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> _list;

    public ListView(List<T> list) => _list = list;

    public int Count => _list.Count;

    public T this[int index] => _list[index];

    public List<T>.Enumerator GetEnumerator() => _list.GetEnumerator();

    /// <summary>
    /// The items as a span, for walks that run every frame and change nothing: in precompiled code the list's indexer
    /// and enumerator are calls, a span's are not. Valid only while the list stays as it is.
    /// </summary>
    public ReadOnlySpan<T> AsSpan() => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_list);

    // A copy to walk while the list may change; these beat the general enumerable copies, which box the view and
    // grow their buffer as they go.
    public T[] ToArray() => _list.ToArray();

    public List<T> ToList() => new(_list);

    public void CopyTo(T[] array) => _list.CopyTo(array);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}
