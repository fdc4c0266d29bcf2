/*
 * Entry points for callers that hold no sound manager: each looks one up and forwards to its Play,
 * or plays nothing when there is none. The restart calls clear earlier copies first; the single
 * calls do nothing while a copy is playing.
 */
namespace Mossgrove.Core;

public sealed partial class SoundManager
{
    /// <summary>
    /// Asking Exists first avoids the warning that Instance logs when it finds nothing.
    /// </summary>
    private static SoundManager? Live => Exists() && Instance != null ? Instance : null;

    public static void TryPlay(string id, bool loop, float playDelay, float pitch = 1) =>
        Live?.Play(id, loop, playDelay, false, pitch);

    /// <summary>Without a manager the lookup's missing-instance warning is logged and nothing plays.</summary>
    public static void TryPlay(string id) => Instance?.Play(id, false, 0, false, 1);

    public static void TryPlayRestart(string id) => TryPlayRestart(id, false, 0);

    public static void TryPlayRestart(string id, bool loop, float playDelay)
    {
        var manager = Live;
        if (manager is null)
            return;
        // Must come before Play, or the new copy would be stopped too.
        manager.StopCopies(id);
        manager.Play(id, loop, playDelay);
    }

    public static void TryPlaySingle(string id) => TryPlaySingle(id, false, 0);

    public static void TryPlaySingle(string id, bool loop, float playDelay)
    {
        var manager = Live;
        if (manager is null)
            return;
        // A looping copy also blocks a one-shot of the same id, and the reverse.
        if (!SoundIsPlaying(id, manager.playingAudioSources) && !SoundIsPlaying(id, manager.loopingAudioSources))
            manager.Play(id, loop, playDelay);
    }

    // A restart stops every copy of the id outright, forced or not.
    private void StopCopies(string id)
    {
        foreach (var list in new[] { playingAudioSources, loopingAudioSources })
        {
            // ToList takes a snapshot, because the loop removes entries from the list itself.
            foreach (var copy in list.Where(p => p.soundInfo?.id == id).ToList())
            {
                if (copy.audioSource != null)
                    copy.audioSource.Stop();
                DestroyCopy(copy);
                list.Remove(copy);
            }
        }
    }
}
