namespace Mossgrove.Engine;

/// <summary>
/// Process-wide state that must not outlive a game. Classes with such state register a reset once (in their
/// static constructor); a restart in the same process runs every reset.
/// </summary>
public static class Statics
{
    private static readonly List<Action> Resets = new();

    public static void Register(Action reset)
    {
        lock (Resets)
            Resets.Add(reset);
    }

    /// <summary>
    /// Registers a reset from a static field's initialiser and answers true. A generic class, or a class with generic
    /// methods, registers this way rather than in a static constructor: a static constructor makes every static member
    /// check it has run first, which code compiled ahead of time cannot do for shared generic code, so those members
    /// would be compiled at run time instead.
    /// </summary>
    public static bool Registered(Action reset)
    {
        Register(reset);
        return true;
    }

    public static void ResetAll()
    {
        Action[] resets;
        lock (Resets)
            resets = Resets.ToArray();
        foreach (var reset in resets)
            reset();
    }
}
