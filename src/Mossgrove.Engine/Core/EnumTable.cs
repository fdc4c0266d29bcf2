namespace Mossgrove.Engine;

/// <summary>
/// An enum's member names and values, in the framework's order (by value), read once. They are read through the
/// framework's non-generic enum calls: its generic ones (names, parsing, formatting) are compiled at run time anew for
/// every enum of the game, which a level paid for in its first frames. The tables are made on first use rather than
/// by a static initialiser, which would itself be compiled at run time for each enum.
/// </summary>
public static class EnumTable<TEnum> where TEnum : struct, Enum
{
    private static string[]? _names;
    private static TEnum[]? _values;

    public static string[] Names => _names ??= Enum.GetNames(typeof(TEnum));

    public static TEnum[] Values => _values ??= (TEnum[])Enum.GetValues(typeof(TEnum));

    /// <summary>The member whose name is exactly <paramref name="name"/>, or false.</summary>
    public static bool TryFind(string name, out TEnum value)
    {
        var at = Array.IndexOf(Names, name);
        value = at >= 0 ? Values[at] : default;
        return at >= 0;
    }
}
