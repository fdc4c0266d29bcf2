using System.Globalization;

namespace Mossgrove.Core;

/// <summary>
/// A version of two to four non-negative integers (major.minor[.build[.revision]]). Components compare from the
/// left, and a missing one counts lower than any present one, so 1.2 is below 1.2.0.
/// </summary>
public sealed record AppVersion(IReadOnlyList<int> Parts) : IComparable<AppVersion>
{
    public static bool TryParse(string? text, out AppVersion version)
    {
        version = null!;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        var cells = text.Trim().Split('.');
        if (cells.Length is < 2 or > 4)
            return false;
        var parts = new int[cells.Length];
        for (var i = 0; i < cells.Length; i++)
        {
            if (cells[i].Length == 0 || !cells[i].All(char.IsAsciiDigit)
                || !int.TryParse(cells[i], NumberStyles.None, CultureInfo.InvariantCulture, out parts[i]))
                return false;
        }
        version = new AppVersion(parts);
        return true;
    }

    public int CompareTo(AppVersion? other)
    {
        if (other is null)
            return 1;
        for (var i = 0; i < Math.Max(Parts.Count, other.Parts.Count); i++)
        {
            // A missing component sits below every present one, zero included.
            var mine = i < Parts.Count ? Parts[i] : -1;
            var theirs = i < other.Parts.Count ? other.Parts[i] : -1;
            if (mine != theirs)
                return mine.CompareTo(theirs);
        }
        return 0;
    }

    public override string ToString() => string.Join('.', Parts);
}
