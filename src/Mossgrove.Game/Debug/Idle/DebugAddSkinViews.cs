using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Debug;

/// <summary>Gives every skin animation under a node a skin view of its own (not linked to the animation).</summary>
public sealed class DebugAddSkinViews : DebugRunTool
{
    private SceneNode? _parent;

    public SceneNode? Parent
    {
        get => _parent;
        set => _parent = value;
    }

    protected override void Run()
    {
        if (_parent == null)
            return;
        foreach (var animation in _parent.GetComponentsInChildren<ShowSkinAnimation>(true))
            animation.Node.AddComponent<SkinView>();
    }
}
