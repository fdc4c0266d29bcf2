namespace Mossgrove.Core;

/// <summary>The result of a finished game mode.</summary>
public sealed class GameModeCompletionData
{
    public int Stars;
    public bool Complete;
}
