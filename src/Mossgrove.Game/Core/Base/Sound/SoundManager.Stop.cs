/*
 * Ends sounds early and changes the player's switches. Both Stop overloads turn their argument
 * into a test and run it over the one-shot list, the looping list and the running fades. FadeOut
 * moves a copy out of its list into _fadeOutProcesses, where Fade lowers its volume frame by frame
 * and then destroys it, so a stop has to search the fades as well as the lists. Switching music or
 * effects off stores the choice and stops the matching copies; switching music on restarts the
 * current track.
 */
using Mossgrove.Engine;

namespace Mossgrove.Core;

public sealed partial class SoundManager
{
    public void Stop(string id) => StopWhere(info => info.id == id);

    public void Stop(SoundType type) => StopWhere(info => info.type == type);

    /// <summary>
    /// A force-played copy survives the first stop pass that reaches it; every pass clears the force flag of the
    /// copies it does not stop, whatever their id.
    /// </summary>
    private void StopWhere(Func<SoundInfo, bool> selects)
    {
        StopPass(playingAudioSources, selects);
        StopPass(loopingAudioSources, selects);
    }

    private void StopPass(List<PlayingSound> list, Func<SoundInfo, bool> selects)
    {
        for (var i = 0; i < list.Count;)
        {
            var copy = list[i];
            var info = copy.soundInfo;
            // The flag sits on the SoundInfo that copies of an id share: with two copies of a
            // forced sound in the list, the first is spared and clears it, and the second is
            // stopped in the same pass.
            if (info is not null && selects(info) && !info.ForcePlayOnce)
            {
                if (copy.audioSource != null)
                    copy.audioSource.Stop();
                DestroyCopy(copy);
                list.RemoveAt(i);
                continue;
            }
            if (info is not null)
                info.ForcePlayOnce = false;
            i++;
        }
        // Fading copies have left both lists, so they are searched here, without regard to the
        // force flag. The snapshot allows the removals below.
        var fading = _fadeOutProcesses.Where(p => p.Key.soundInfo is not null && selects(p.Key.soundInfo)).ToList();
        foreach (var (copy, routine) in fading)
        {
            DestroyCopy(copy);
            StopRoutine(routine);
        }
        foreach (var (copy, _) in fading)
            _fadeOutProcesses.Remove(copy);
    }

    /// <summary>Fades out the oldest one-shot and the oldest looping copy of the id, at most one of each per call.</summary>
    public void FadeOut(string id, float duration)
    {
        StartFade(playingAudioSources, id, duration);
        StartFade(loopingAudioSources, id, duration);
    }

    private void StartFade(List<PlayingSound> list, string id, float duration)
    {
        var copy = list.Find(p => p.soundInfo is not null && p.soundInfo.id == id);
        if (copy is null || _fadeOutProcesses.ContainsKey(copy))
            return;
        // Recorded before it starts: a fade of no length ends inside StartRoutine and removes its own record.
        _fadeOutProcesses[copy] = null;
        list.Remove(copy);
        var routine = StartRoutine(Fade(copy, duration));
        if (_fadeOutProcesses.ContainsKey(copy))
            _fadeOutProcesses[copy] = routine;
    }

    private System.Collections.IEnumerator Fade(PlayingSound copy, float duration)
    {
        // Each step scales this starting volume, not the current one: from 0.8 over 2 seconds, the
        // step at 0.5 seconds sets 0.8 * (1 - 0.25) = 0.6.
        var startVolume = copy.audioSource != null ? copy.audioSource.Volume : 0f;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            if (copy.audioSource != null)
                copy.audioSource.Volume = startVolume * (1 - Maths.Clamp(elapsed / duration, 0f, 1f));
            elapsed += Clock.DeltaTime;
            yield return null;
        }
        DestroyCopy(copy);
        _fadeOutProcesses.Remove(copy);
    }

    public void SetSoundTypeOnOff(SoundType type, bool isOn)
    {
        switch (type)
        {
            case SoundType.Music:
                // Without this test, switching music on twice would add a second looping copy of
                // the track.
                if (IsMusicOn == isOn)
                    return;
                // Set before Play, which tests this switch and would otherwise return without a
                // sound.
                IsMusicOn = isOn;
                Prefs.SetInt(MusicMutedKey, isOn ? 1 : 0);
                Prefs.Save();
                if (isOn)
                    Play(_currentMusicTrackID, true, 0);
                else
                    Stop(SoundType.Music);
                break;
            case SoundType.SoundEffect:
                if (IsSoundEffectsOn == isOn)
                    return;
                IsSoundEffectsOn = isOn;
                Prefs.SetInt(SFXMutedKey, isOn ? 1 : 0);
                Prefs.Save();
                if (!isOn)
                    Stop(SoundType.SoundEffect);
                break;
            default:
                Prefs.Save();
                if (!isOn)
                    Stop(type);
                break;
        }
    }

    public bool GetSoundTypeOnOff(SoundType type) => type switch
    {
        SoundType.Music => IsMusicOn,
        SoundType.SoundEffect => IsSoundEffectsOn,
        _ => false,
    };

    /// <summary>Stored at the settings store's next flush, not at once.</summary>
    public void SetHapticsOnOff(bool isOn)
    {
        if (IsHapticsOn == isOn)
            return;
        IsHapticsOn = isOn;
        Prefs.SetInt(HapticsMutedKey, isOn ? 1 : 0);
    }
}
