namespace Mossgrove.Progression;

/// <summary>A reward type's picture, for the places that show a reward by its type.</summary>
public sealed record RewardTypeSpritePair(int RewardType, string Sprite);
