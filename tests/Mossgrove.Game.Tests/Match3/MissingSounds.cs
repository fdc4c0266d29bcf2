using Mossgrove.Engine;

namespace Mossgrove.Game.Tests.Match3;

/// <summary>
/// The shipped sound library in a running sound manager, and the sounds asked of it that it does not hold
/// (those would play silently in the game).
/// </summary>
public sealed class MissingSounds : IDisposable
{
    private readonly List<string> _missing = new();

    public MissingSounds()
    {
        new SceneNode("Sound").AddComponent<Mossgrove.Core.SoundManager>();
        Log.Logged += Listen;
    }

    public IReadOnlyList<string> Lines => _missing;

    private void Listen(LogLevel level, string line)
    {
        if (line.Contains("no Sound Info"))
            _missing.Add(line);
    }

    public void Dispose() => Log.Logged -= Listen;
}
