namespace Mossgrove.Engine;

public sealed partial class SceneNode
{
    /// <summary>
    /// Set while this node moves on its own for ever (a looping idle animation, drifting clouds): motion that answers
    /// nothing, so a window may show it at a lower rate than the rest. It covers the node's whole subtree.
    /// </summary>
    public bool MovesAmbiently { get; set; }

    /// <summary>Whether this node or one above it moves ambiently.</summary>
    public bool InAmbientMotion
    {
        get
        {
            for (var node = this; node is not null; node = node._parent)
            {
                if (node.MovesAmbiently)
                    return true;
            }
            return false;
        }
    }
}
