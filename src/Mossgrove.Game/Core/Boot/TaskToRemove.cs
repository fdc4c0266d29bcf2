namespace Mossgrove.Core;

/// <summary>A renovation task taken out of the game, with the area it belonged to and the stars it cost.</summary>
public sealed record TaskToRemove(string TaskID, string AreaID, int TaskCost = 1);
