namespace Mossgrove.Core;

/// <summary>Decides which of the player's switches mutes a sound.</summary>
public enum SoundType
{
    SoundEffect = 0,
    Music = 1,
}
