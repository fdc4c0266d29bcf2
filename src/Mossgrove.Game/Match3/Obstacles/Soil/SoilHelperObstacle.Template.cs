using Mossgrove.Engine;

namespace Mossgrove.Match3;

public sealed partial class SoilHelperObstacle
{
    /// <summary>A further tile of a patch, drawn as the main tile is.</summary>
    public static new Template<SoilHelperObstacle> Template { get; } = new("SoilHelper", (node, helper) =>
        helper._spriteAutotiler = SoilObstacle.BuildTile(new SceneNode("Visuals", node), helper._backingStageObjects));
}
