using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The level's entrance: the empty board grows into place, then its pieces pour in from above its top edge, the
/// bottom row first, each falling as a refill falls, a little faster, and landing with the refill's squash. Only the pieces' views
/// move; every piece stays on its cell, so nothing the rules see changes.
/// </summary>
internal static class BoardEntrance
{
    /// <summary>The whole entrance, the last row's squash included.</summary>
    public const float Seconds = 0.6f;

    private const float GrowSeconds = 0.25f;
    private const float GrowFrom = 0.88f;

    /// <summary>
    /// The pull, in cells a second squared: a little stronger than a refill's, so that a board ten rows high has
    /// landed whole, its top row's squash included, within <see cref="Seconds"/>.
    /// </summary>
    private const float Gravity = 180;

    /// <summary>Time between one row landing and the row above it.</summary>
    private const float RowGap = 0.014f;

    private const float LandSeconds = 0.12f;

    /// <summary>How far above its top edge a piece starts, so that the board's mask hides it whole.</summary>
    private const float Above = 0.2f;

    public static AnimationClip Clip(SceneNode node, float seconds = Seconds) =>
        PieceClips.Timed("BoardEntrance", seconds, t => Pose(node, t * seconds));

    /// <summary>Everything as it is the given time into the entrance; from its end on, everything at rest.</summary>
    public static void Pose(SceneNode node, float time)
    {
        var grow = time >= GrowSeconds ? 1 : GrowFrom + (1 - GrowFrom) * Ease.OutBack(time / GrowSeconds);
        node.LocalScale = new Point3(grow, grow, 1);
        var board = node.GetComponent<Board>();
        if (board == null)
            return;
        var height = board.Height;
        var bottomFall = FallTime(height);
        foreach (var tile in board.GetAllTiles())
        {
            var view = tile.Piece?.ViewParent;
            if (view == null)
                continue;
            var row = tile.BoardPos.Y;
            var lands = bottomFall + row * RowGap;
            var fall = FallTime(height - row);
            PoseView(view, time - (lands - fall), fall, height - row + Above);
        }
        // A soft knock as each row lands, a little higher each row up.
        for (var row = 0; row < height; row++)
        {
            var lands = bottomFall + row * RowGap;
            if (time >= lands && time - Clock.DeltaTime < lands)
                SoundManager.TryPlay("piece_land", false, 0, 0.9f + 0.03f * row);
        }
    }

    /// <summary>Seconds to fall the given number of rows plus the start's clearance.</summary>
    private static float FallTime(float rows) => MathF.Sqrt(2 * (rows + Above) / Gravity);

    private static void PoseView(SceneNode view, float since, float fall, float drop)
    {
        if (since < 0)
        {
            view.LocalPosition = new Point3(0, drop, 0);
            view.LocalScale = Point3.One;
            return;
        }
        if (since < fall)
        {
            var share = since / fall;
            view.LocalPosition = new Point3(0, drop * (1 - share * share), 0);
            view.LocalScale = Point3.One;
            return;
        }
        var t = (since - fall) / LandSeconds;
        if (t >= 1)
        {
            view.LocalPosition = Point3.Zero;
            view.LocalScale = Point3.One;
            return;
        }
        var squash = PieceClips.LandSquash(t);
        view.LocalScale = new Point3(1 + 0.7f * squash, 1 - squash, 1);
        view.LocalPosition = new Point3(0, -0.45f * squash, 0);
    }

    /// <summary>The board at its size and every piece on its cell, whatever frame the entrance ended on.</summary>
    public static void Settle(SceneNode node) => Pose(node, float.MaxValue);
}
