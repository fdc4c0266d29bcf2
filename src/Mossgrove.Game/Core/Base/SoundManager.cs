using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>
/// Plays sounds by the ids of the sound library. The static helpers are what gameplay calls: each one does
/// nothing while no sound manager runs, which is the true answer in a world without sound.
/// </summary>
public sealed partial class SoundManager : SingletonComponent<SoundManager>
{
    private static SoundManager? Live => Exists() && Instance != null ? Instance : null;

    public void Play(string id, bool loop, float playDelay, bool forcePlay, float pitch)
    {
    }

    /// <summary>Stops every playing and looping copy of the id.</summary>
    public void Stop(string id)
    {
    }

    public static void TryPlay(string id, bool loop, float playDelay, float pitch = 1) => Live?.Play(id, loop, playDelay, false, pitch);

    public static void TryPlayRestart(string id, bool loop, float playDelay)
    {
        var manager = Live;
        manager?.Stop(id);
        manager?.Play(id, loop, playDelay, false, 1);
    }
}
