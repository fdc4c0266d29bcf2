using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>An authored template per piece type, with the parent its copies go under.</summary>
public sealed class PieceTypeMouldParentSet
{
    public PieceType PieceType;

    /// <summary>Builds one copy under the given parent.</summary>
    public Func<SceneNode?, SceneActor>? Mould;

    public SceneNode? TargetParent;
}
