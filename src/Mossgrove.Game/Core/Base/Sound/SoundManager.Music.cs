using Mossgrove.Engine;

namespace Mossgrove.Core;

public sealed partial class SoundManager
{
    /// <summary>Plays one non-looping copy under the sound's overlap rule; looping copies never count.</summary>
    public void PlayOverlap(string id)
    {
        var info = GetSoundInfo(id);
        if (info is null)
        {
            WarnMissing(id);
            return;
        }
        var play = info.Overlap switch
        {
            OverlapType.OVERLAP => true,
            OverlapType.DONT_OVERLAP => !SoundIsPlaying(id, playingAudioSources),
            OverlapType.OVERLAP_WITH_DELAY => !SoundIsPlaying(id, playingAudioSources) || !(info.OverlapAmount < SmallestPosition(id)),
            _ => false,
        };
        if (play)
            Play(id, false, 0);
    }

    // Copies that are playing decide: a new one may join only while the newest is inside the window.
    private float SmallestPosition(string id)
    {
        var smallest = float.MaxValue;
        foreach (var copy in playingAudioSources)
        {
            if (copy.soundInfo?.id == id && copy.audioSource != null)
                smallest = Math.Min(smallest, copy.audioSource.Time);
        }
        return smallest;
    }

    /// <summary>
    /// Switches the music to a game mode's track (mode names ignore case). A mode without a track description
    /// silences the music; asking for the track already looping changes nothing.
    /// </summary>
    public void SwapMusicTracks(string gameMode, int trackNumber)
    {
        var description = _gameModeMusicTrackDescriptions.Find(d =>
            string.Equals(d.GameMode.ToLowerInvariant(), gameMode.ToLowerInvariant(), StringComparison.Ordinal));
        var trackId = "";
        if (description is not null)
        {
            if (trackNumber < 0 || trackNumber >= description.TrackIds.Count)
            {
                Log.Error("[SoundManager] Track Number is greater than number of tracks");
                return;
            }
            trackId = description.TrackIds[trackNumber];
        }
        if (SoundIsPlaying(trackId, loopingAudioSources))
            return;
        Stop(SoundType.Music);
        Play(trackId, true, 0);
    }

    /// <summary>Starts, looping, every sound of the type marked to play from the start.</summary>
    public void PlayAtStart(SoundType type)
    {
        foreach (var info in Sounds.ToList())
        {
            if (info.playAndLoopOnStart && info.type == type)
                Play(info.id, true, 0);
        }
    }
}
