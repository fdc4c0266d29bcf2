namespace Mossgrove.Idle;

/// <summary>Field-by-field comparison of the idle records: two absent references are equal, lists compare in order.</summary>
internal static class RecordEquality
{
    public static bool SameItems<T>(IReadOnlyList<T>? a, IReadOnlyList<T>? b) =>
        ReferenceEquals(a, b) || (a is not null && b is not null && a.SequenceEqual(b));

    public static bool Same<T>(T? a, T? b) where T : class => ReferenceEquals(a, b) || (a is not null && a.Equals(b));

    public static int Hash<T>(IEnumerable<T>? items)
    {
        var hash = new HashCode();
        if (items is not null)
        {
            foreach (var item in items)
                hash.Add(item);
        }
        return hash.ToHashCode();
    }
}
