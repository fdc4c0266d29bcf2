using System.Globalization;
using Mossgrove.Engine;
using Nakama;

namespace Mossgrove.Server;

/// <summary>
/// The client's log lines in the engine log. Its debug and information lines carry request bodies, tokens
/// among them, so they are dropped; warnings and errors name what failed.
/// </summary>
public sealed class EngineNakamaLogger(string prefix) : ILogger
{
    public void DebugFormat(string format, params object[] args) { }

    public void InfoFormat(string format, params object[] args) { }

    public void WarnFormat(string format, params object[] args) => Log.Warning(prefix + string.Format(CultureInfo.InvariantCulture, format, args));

    // The handler reports the failures that matter itself; the client's own error lines would repeat them.
    public void ErrorFormat(string format, params object[] args) => Log.Warning(prefix + string.Format(CultureInfo.InvariantCulture, format, args));
}
