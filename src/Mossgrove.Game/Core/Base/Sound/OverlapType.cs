namespace Mossgrove.Core;

/// <summary>How <see cref="SoundManager.PlayOverlap"/> treats a sound whose one-shot copies are still playing.</summary>
public enum OverlapType
{
    OVERLAP = 0,
    DONT_OVERLAP = 1,
    OVERLAP_WITH_DELAY = 2,
}
