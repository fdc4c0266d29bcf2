/*
 * Gives the client's failures an optional way out and defines its exception types. LogException
 * does nothing while Sink is null.
 */
using Mossgrove.Engine;

namespace Mossgrove.Analytics;

/// <summary>An optional sink for the client's failures; none is installed by the game.</summary>
public static class VossarkExternalLogger
{
    public static Action<Exception>? Sink { get; set; }

    /// <summary>
    /// Sink is static and would outlive a run, so its reset is registered on first use.
    /// </summary>
    static VossarkExternalLogger() => Statics.Register(() => Sink = null);

    public static void LogException(Exception e) => Sink?.Invoke(e);
}

public class VossarkException : Exception
{
    public VossarkException()
    {
    }

    public VossarkException(string message) : base(message)
    {
    }
}

public sealed class VossarkEventsMissingException : VossarkException
{
    public VossarkEventsMissingException(string message) : base(message)
    {
    }
}
