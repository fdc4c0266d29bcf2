/*
 * Hands its id to the sound manager for one non-looping play as the node goes.
 */
using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>Plays a sound when its node is destroyed.</summary>
public sealed class PlaySFXOnDestroy : SceneActor
{
    private string _sfxID = "";

    public string SfxID
    {
        get => _sfxID;
        set => _sfxID = value;
    }

    protected override void OnDestroy()
    {
        // Leaves before the manager lookup, which can log a warning.
        if (_sfxID.Length == 0)
            return;
        var manager = SoundManager.Instance;
        if (manager != null)
            manager.Play(_sfxID, false, 0, false, 1);
    }
}
