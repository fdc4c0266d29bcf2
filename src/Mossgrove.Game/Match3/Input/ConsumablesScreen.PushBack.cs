using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The level interface draws over the board, so while a consumable is aimed the interface is pushed back by
/// dimming everything but the board itself: four dark panes framing the board's tiles, fitted to the camera.
/// </summary>
public sealed partial class ConsumablesScreen
{
    private static readonly Rgba PushBackShade = new(0.03f, 0.05f, 0.09f, 0.62f);
    private const float BoardMargin = 0.12f;

    private SceneNode _pushBack = null!;
    private readonly RectBox[] _panes = new RectBox[4];

    public bool IsPushedBack => _pushBack.ActiveSelf;

    private static SceneNode BuildPushBack(SceneNode screen, ConsumablesScreen consumables)
    {
        var frame = Kit.Box(screen, "PushBack");
        frame.Stretch();
        for (var i = 0; i < consumables._panes.Length; i++)
        {
            var pane = Kit.Box(frame.Node, "Pane" + i).Node.AddComponent<Image>();
            pane.Colour = PushBackShade;
            // Presses pass through: one on the board picks the target, one elsewhere closes the choice.
            pane.RaycastTarget = false;
            consumables._panes[i] = pane.Node.GetComponent<RectBox>()!;
        }
        frame.Node.SetActive(false);
        return frame.Node;
    }

    private void PushBack()
    {
        _pushBack.SetActive(true);
        FitPanes();
    }

    protected override void LateUpdate()
    {
        if (_pushBack.ActiveSelf)
            FitPanes();
    }

    /// <summary>Below, above, left and right of the board's tiles, in fractions of the screen.</summary>
    private void FitPanes()
    {
        var board = Board.Instance;
        var camera = Camera2D.Main;
        if (board == null || camera == null)
            return;
        var tiles = board.GetAllTiles().Where(t => !t.IsMissingTile).ToList();
        if (tiles.Count == 0)
            return;
        var half = 0.5f * CellSize(tiles) + BoardMargin;
        var low = camera.WorldToViewportPoint(new Point3(tiles.Min(t => t.Node.Position.X) - half, tiles.Min(t => t.Node.Position.Y) - half, 0));
        var high = camera.WorldToViewportPoint(new Point3(tiles.Max(t => t.Node.Position.X) + half, tiles.Max(t => t.Node.Position.Y) + half, 0));
        Place(_panes[0], 0, 0, 1, low.Y);
        Place(_panes[1], 0, high.Y, 1, 1);
        Place(_panes[2], 0, low.Y, low.X, high.Y);
        Place(_panes[3], high.X, low.Y, 1, high.Y);
    }

    /// <summary>The distance between neighbouring columns (one unit on a single-column board).</summary>
    private static float CellSize(List<Tile> tiles)
    {
        var xs = tiles.Select(t => t.Node.Position.X).Distinct().Order().ToList();
        var size = float.MaxValue;
        for (var i = 1; i < xs.Count; i++)
            size = MathF.Min(size, xs[i] - xs[i - 1]);
        return size == float.MaxValue ? 1 : size;
    }

    private static void Place(RectBox pane, float x0, float y0, float x1, float y1)
    {
        pane.AnchorMin = new Point2(Maths.Clamp01(x0), Maths.Clamp01(y0));
        pane.AnchorMax = new Point2(Maths.Clamp01(x1), Maths.Clamp01(y1));
        pane.SizeDelta = Point2.Zero;
        pane.AnchoredPosition = Point2.Zero;
    }
}
