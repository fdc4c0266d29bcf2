namespace Mossgrove.Progression;

/// <summary>What the lives counter shows; <see cref="Flourish"/> asks it to play its arrival flourish.</summary>
public readonly record struct LivesTimerState(int NumLives, int MaxLives, bool InfiniteLivesRunning, bool Flourish)
{
    public bool LivesRegenRunning => NumLives < MaxLives;
}
