/*
 * Assembles an ice machine with one view per axis and an empty parent node for its helpers. Both
 * views are built because the direction is known only in SetObstacleType, which hides both and
 * shows the one that fits. The break effect belongs to the machine and plays once at the end,
 * while the hit effect is handed to the views and plays with each shrink.
 */
using Mossgrove.Engine;

namespace Mossgrove.Match3;

public partial class IceMachineObstacle
{
    private static readonly Rgba Frost = Rgba.Hex("d8f3ff");

    /// <summary>The crusher and ice bar on both axes, frost puffing from the exhaust on each hit and ice shattering at the end.</summary>
    public static Template<IceMachineObstacle> Template { get; } = new("IceMachine", (node, machine) =>
        Build(node, machine, "ice_machine_crusher", "ice_machine_ice", "ice_machine_ice_end",
            ObstacleFx.Shards("obstacles/ice_machine_shard", 6, 0.8f, Frost, puff: true),
            ObstacleFx.Shards("obstacles/ice_machine_shard", 16, 1.4f, Rgba.White, puff: true), steel: false));

    protected static void Build(SceneNode node, IceMachineObstacle machine, string head, string bar, string end,
        ObstacleFx.Effect hitEffect, ObstacleFx.Effect breakEffect, bool steel)
    {
        machine._usesHelpers = true;
        machine._doPositionInCenter = false;
        machine._helperParent = new SceneNode("Helpers", node);
        machine._horizontalView = View(node, "HorizontalView", true);
        machine._verticalView = View(node, "VerticalView", false);
        machine._onMatchedEffectTemplate = breakEffect;

        IceMachineView View(SceneNode parent, string name, bool horizontal)
        {
            var viewNode = new SceneNode(name, parent);
            // The steel flag changes only the view's type and adds the Configure call; both kinds
            // go through the same IceMachineView.Build first.
            IceMachineView view = steel ? viewNode.AddComponent<SteelPipeView>() : viewNode.AddComponent<IceMachineView>();
            IceMachineView.Build(viewNode, view, horizontal, head, bar, end, hitEffect);
            if (view is SteelPipeView pipe)
                SteelPipeView.Configure(pipe, horizontal, hitEffect);
            return view;
        }
    }
}
