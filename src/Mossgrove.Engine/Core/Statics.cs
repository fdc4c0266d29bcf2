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

    public static void ResetAll()
    {
        Action[] resets;
        lock (Resets)
            resets = Resets.ToArray();
        foreach (var reset in resets)
            reset();
    }
}
