using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The in-level powerups that the player aims at the board.</summary>
public enum ConsumableType { NONE = 0, HAMMER = 1, HORIZONTAL_SWEEP = 2, VERTICAL_SWEEP = 3, SHUFFLE = 4 }

/// <summary>
/// An in-level powerup (hammer, row or column sweep, shuffle). A template names its type; an instance made by
/// input does its work on the chosen tile and removes itself when done.
/// </summary>
public abstract class Consumable : SceneActor
{
    public ConsumableType ConsumableType;

    public virtual bool IsValidTarget(Tile? tile) => tile != null && !tile.IsMissingTile;

    public abstract void Use(Tile? tile);
}
