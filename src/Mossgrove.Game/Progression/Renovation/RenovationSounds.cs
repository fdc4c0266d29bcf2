using Mossgrove.Core;

namespace Mossgrove.Progression;

/// <summary>Plays a renovation sound when there is a sound manager and an id; an area shown on its own has none.</summary>
public static class RenovationSounds
{
    public static void Play(string id)
    {
        if (id.Length > 0 && SoundManager.Exists())
            SoundManager.TryPlay(id);
    }
}
