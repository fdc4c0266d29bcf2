namespace Mossgrove.Engine;

/// <summary>
/// The named sorting layers, back to front. The game names its own layers through <see cref="Use"/> before it builds
/// anything; unknown names sort with Default.
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    /// <summary>The layer every canvas draws in, above the world.</summary>
    public const string Interface = "UI";

    private static string[] _names = { Default, Interface };

    public static IReadOnlyList<string> All => _names;

    /// <summary>
    /// Sets the order, back to front. It must hold Default and the interface layer. A renderer takes its layer's
    /// place when its layer is set, so the order is set once, before the first scene is built.
    /// </summary>
    public static void Use(IReadOnlyList<string> backToFront)
    {
        if (!backToFront.Contains(Default) || !backToFront.Contains(Interface))
            throw new ArgumentException($"The sorting layers must include {Default} and {Interface}", nameof(backToFront));
        // A handful of names, compared pairwise: a set of them was a kind of its own to make at every world's start.
        for (var i = 0; i < backToFront.Count; i++)
        {
            for (var j = 0; j < i; j++)
            {
                if (string.Equals(backToFront[i], backToFront[j], StringComparison.Ordinal))
                    throw new ArgumentException("A sorting layer is named twice", nameof(backToFront));
            }
        }
        _names = backToFront.ToArray();
    }

    public static int IndexOf(string name)
    {
        var index = Array.IndexOf(_names, name);
        return index >= 0 ? index : Array.IndexOf(_names, Default);
    }
}
