namespace Mossgrove.Match3;

/// <summary>A value per level difficulty (the win coins).</summary>
public sealed record LevelDifficultyValuePair(GameModeBase.LevelDifficulty LevelDifficulty, int Value);
