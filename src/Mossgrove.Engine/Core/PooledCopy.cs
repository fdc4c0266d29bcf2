using System.Buffers;

namespace Mossgrove.Engine;

/// <summary>
/// A copy of a node's children or components in an array borrowed from the shared pool, for walks that may change
/// the list they walk (waking, disabling, destroying); the array goes back, cleared, when the copy is disposed.
/// </summary>
internal readonly struct PooledCopy<T> : IDisposable where T : class
{
    private readonly T[] _items;
    private readonly int _count;

    public PooledCopy(ListView<T> view)
    {
        _count = view.Count;
        _items = _count == 0 ? Array.Empty<T>() : ArrayPool<T>.Shared.Rent(_count);
        view.CopyTo(_items);
    }

    public ReadOnlySpan<T> Items => _items.AsSpan(0, _count);

    public void Dispose()
    {
        if (_count == 0)
            return;
        Array.Clear(_items, 0, _count);
        ArrayPool<T>.Shared.Return(_items);
    }
}
