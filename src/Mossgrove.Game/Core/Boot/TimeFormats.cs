using System.Globalization;

namespace Mossgrove.Core;

/// <summary>The date formats the game shares.</summary>
public static class TimeFormats
{
    public static readonly CultureInfo INVARIANT_PROVIDER = CultureInfo.InvariantCulture;

    /// <summary>The universal sortable form in which dates are stored as text.</summary>
    public const string UNIVERSAL_SORTABLE_DATETIME_FORMAT = "u";
}
