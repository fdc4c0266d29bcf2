namespace Mossgrove.Desktop;

/// <summary>The process's bytes allocated on every thread, its collections of the young generations and their pauses so far.</summary>
internal readonly record struct HeapCounts(long Allocated, int Young, TimeSpan Pause)
{
    public static HeapCounts Now() => new(GC.GetTotalAllocatedBytes(), GC.CollectionCount(0), GC.GetTotalPauseDuration());

    public static HeapCounts operator -(HeapCounts a, HeapCounts b) => new(a.Allocated - b.Allocated, a.Young - b.Young, a.Pause - b.Pause);
}
