using System.Runtime.InteropServices;

namespace Mossgrove.Engine;

internal static class DestroyedObjects
{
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
