using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Debug;

/// <summary>Gives every skin animation under a node a skin view of its own (not linked to the animation).</summary>
public sealed class DebugAddSkinViews : DebugParentRunTool
{
    protected override void Run(SceneNode parent)
    {
        foreach (var animation in parent.GetComponentsInChildren<ShowSkinAnimation>(true))
            animation.Node.AddComponent<SkinView>();
    }
}
