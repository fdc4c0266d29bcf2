using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>The live events' texts, table "events". A definition's title is a key of it, or the title itself.</summary>
public static class EventStrings
{
    public const string TABLE = "events";

    public static string Get(string key) => string.IsNullOrEmpty(key) ? "" : Strings.Has(TABLE, key) ? Strings.Get(TABLE, key) : key;
}
