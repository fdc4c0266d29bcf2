using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The in-level powerups that the player aims at the board; the values are the powerup numbers.</summary>
public enum ConsumableType { NONE = 0, HAMMER = 1, SWEEP_HORIZONTAL = 2, SWEEP_VERTICAL = 3, SHUFFLE = 4 }

/// <summary>
/// An in-level powerup (hammer, row or column sweep, shuffle). The level settings hold one template of each; input
/// makes a fresh instance for every use, which does its work without spending a move and removes itself when done.
/// </summary>
public abstract class Consumable : SceneActor
{
    protected int _numKey;
    public ConsumableType ConsumableType;
    protected bool _isComplete = true;

    public int NumKey => _numKey > 0 ? _numKey : (int)ConsumableType;

    public ConsumableType GetConsumableType() => ConsumableType;

    public bool IsComplete() => _isComplete;

    /// <summary>
    /// A tile with obstacles is a target when its top obstacle can be hit; otherwise it needs a piece that is not
    /// an indestructible obstacle piece and is at rest.
    /// </summary>
    public virtual bool IsValidTarget(Tile? tile)
    {
        if (tile == null || tile.IsMissingTile)
            return false;
        if (tile.HasObstacle())
            return tile.GetObstacleOnTop()?.CanBeHit() ?? false;
        var piece = tile.Piece;
        return piece != null && !piece.IsIndestructibleObstaclePiece() && piece.IsAtRest();
    }

    /// <summary>A fresh instance for one use; kinds with a template build it from that.</summary>
    public virtual Consumable CreateInstance(SceneNode? parent)
    {
        var node = new SceneNode(ConsumableType + "Consumable", parent);
        var instance = (Consumable)node.AddComponent((SceneActor)Activator.CreateInstance(GetType())!);
        instance.ConsumableType = ConsumableType;
        instance._numKey = _numKey;
        return instance;
    }

    public abstract void Use(Tile? tile);

    /// <summary>Every use: one unit from the stock, one count in the attempt report.</summary>
    protected void ReportUse(GameModeMatch3.PowerupCode code)
    {
        PowerupManager.Instance?.ConsumePowerup((int)code, 1);
        Match3AnalyticsManager.Instance?.AddPowerupUsed(code);
    }

    /// <summary>A running tutorial learns that a consumable was used; it advances once the condition holds.</summary>
    protected static void TellTutorial(Func<bool>? advanceCondition)
    {
        if (Mossgrove.Tutorial.TutorialManager.HasInstance)
            Mossgrove.Tutorial.TutorialManager.Instance!.TriggerNextStage((int)TutorialGameActionKeys.CONSUMABLE_USED, advanceCondition);
    }
}
