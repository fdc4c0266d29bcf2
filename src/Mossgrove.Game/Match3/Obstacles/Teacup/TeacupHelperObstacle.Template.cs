using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class TeacupHelperObstacle
{
    /// <summary>A further shelf tile, made as the shelf's own tile is.</summary>
    public static new Template<TeacupHelperObstacle> Template { get; } = new("TeacupHelper", (node, helper) =>
        (helper._breakablePiece, helper._border, helper._animator, helper._animatorStateHandler) = TeacupShelfObstacle.BuildTile(node));
}
