using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class TreasureMapHelperObstacle
{
    /// <summary>A further map tile: only its cover, made when the tile is set up.</summary>
    public static new Template<TreasureMapHelperObstacle> Template { get; } = new("TreasureMapHelper", (node, helper) =>
    {
        helper._visualParent = new SceneNode("Visuals", node);
        helper._breakablePieceTemplate = TreasureMapObstacle.CoverTemplate;
    });
}
