using System.Runtime.InteropServices;

namespace Mossgrove.Engine;

internal static class DestroyedObjects
{
    private static int _destroyed;

    /// <summary>Moves on with every node and actor destroyed, in any world: a list walked since has lost nothing.</summary>
    public static int Destroyed => Volatile.Read(ref _destroyed);

    public static void Count() => Interlocked.Increment(ref _destroyed);

    /// <summary>
    /// <see cref="DropFrom{T}"/>, passed over while nothing was destroyed since the list was last walked at
    /// <paramref name="walkedAt"/>: most frames destroy nothing, and a frame system walks its lists every frame.
    /// </summary>
    public static int DropFrom<T>(List<T> list, ref int walkedAt) where T : EngineObject
    {
        var destroyed = Destroyed;
        if (walkedAt == destroyed)
            return list.Count;
        walkedAt = destroyed;
        return DropFrom(list);
    }

    /// <summary>
    /// Drops the destroyed from the list, keeping the others' order, and answers how many are left: in one pass that
    /// moves only what follows a gap, for the lists that frame systems walk every frame.
    /// </summary>
    public static int DropFrom<T>(List<T> list) where T : EngineObject
    {
        var items = CollectionsMarshal.AsSpan(list);
        var kept = 0;
        for (var i = 0; i < items.Length; i++)
        {
            var item = items[i];
            if (item.IsDestroyed)
                continue;
            if (kept != i)
                items[kept] = item;
            kept++;
        }
        if (kept < items.Length)
            list.RemoveRange(kept, items.Length - kept);
        return kept;
    }
}
