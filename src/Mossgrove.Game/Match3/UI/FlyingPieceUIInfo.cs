using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The look of a flying goal icon for one piece type, with the icon's size (or the template's).</summary>
public sealed class FlyingPieceUIInfo
{
    public static readonly Point2 DefaultStartSize = new(-1000, -1000);

    public PieceType PieceType;
    public SceneNode? SceneNode;
    public Point2 StartSize = DefaultStartSize;

    /// <summary>Only (-1000, -1000) keeps the template's size; one real component is enough to set it.</summary>
    public bool IsDefaultStartSize() => StartSize.X == -1000 && StartSize.Y == -1000;
}
