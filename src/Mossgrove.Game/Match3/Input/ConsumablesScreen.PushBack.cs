using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The level interface draws over the board, so while a consumable is aimed the interface is pushed back by
/// dimming everything but the board's own cells: dark panes over the rest of the screen, fitted to the camera.
/// A shaped board's empty corners and holes are dimmed with the interface, so only what can be aimed at is lit.
/// </summary>
public sealed partial class ConsumablesScreen
{
    private static readonly Rgba PushBackShade = new(0.03f, 0.05f, 0.09f, 0.62f);
    private const float BoardMargin = 0.12f;

    private SceneNode _pushBack = null!;
    private readonly List<RectBox> _panes = new();
    private (Point3 First, Point3 Last, int Cells) _fitted;

    public bool IsPushedBack => _pushBack.ActiveSelf;

    /// <summary>The shaded panes now shown, in fractions of the screen.</summary>
    public IEnumerable<RectBox> ShadePanes => _panes.Where(p => p.Node.ActiveSelf);

    private static SceneNode BuildPushBack(SceneNode screen, ConsumablesScreen consumables)
    {
        var frame = Kit.Box(screen, "PushBack");
        frame.Stretch();
        frame.Node.SetActive(false);
        return frame.Node;
    }

    private void PushBack()
    {
        _pushBack.SetActive(true);
        _fitted = default;
        FitPanes();
    }

    protected override void LateUpdate()
    {
        if (_pushBack.ActiveSelf)
            FitPanes();
    }

    /// <summary>
    /// The screen is cut along the edges of every lit cell (a cell and a small margin for its frame), and each
    /// row of the cut is shaded in runs wherever no cell lights it. Refitted only when the board moves on screen.
    /// </summary>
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
        var lit = tiles.Select(t => (Low: camera.WorldToViewportPoint(t.Node.Position - new Point3(half, half, 0)),
            High: camera.WorldToViewportPoint(t.Node.Position + new Point3(half, half, 0)))).ToList();
        var key = (lit[0].Low, lit[^1].High, lit.Count);
        if (key == _fitted)
            return;
        _fitted = key;
        var xs = Cuts(lit.SelectMany(l => new[] { l.Low.X, l.High.X }));
        var ys = Cuts(lit.SelectMany(l => new[] { l.Low.Y, l.High.Y }));
        var used = 0;
        for (var j = 0; j + 1 < ys.Count; j++)
        {
            var y = 0.5f * (ys[j] + ys[j + 1]);
            var run = -1;
            for (var i = 0; i + 1 < xs.Count; i++)
            {
                var x = 0.5f * (xs[i] + xs[i + 1]);
                var shaded = !lit.Any(l => x > l.Low.X && x < l.High.X && y > l.Low.Y && y < l.High.Y);
                if (shaded && run < 0)
                    run = i;
                if (run >= 0 && (!shaded || i + 2 == xs.Count))
                {
                    Place(Pane(used++), xs[run], ys[j], shaded ? xs[i + 1] : xs[i], ys[j + 1]);
                    run = -1;
                }
            }
        }
        for (var k = used; k < _panes.Count; k++)
            _panes[k].Node.SetActive(false);
    }

    /// <summary>The screen's edges and every distinct cut inside it, in order.</summary>
    private static List<float> Cuts(IEnumerable<float> edges) =>
        edges.Select(Maths.Clamp01).Append(0).Append(1).Select(e => MathF.Round(e, 5)).Distinct().Order().ToList();

    private RectBox Pane(int index)
    {
        if (index == _panes.Count)
        {
            var pane = Kit.Box(_pushBack, "Pane" + index).Node.AddComponent<Image>();
            pane.Colour = PushBackShade;
            // Presses pass through: one on the board picks the target, one elsewhere closes the choice.
            pane.RaycastTarget = false;
            _panes.Add(pane.Node.GetComponent<RectBox>()!);
        }
        _panes[index].Node.SetActive(true);
        return _panes[index];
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
        pane.AnchorMin = new Point2(x0, y0);
        pane.AnchorMax = new Point2(x1, y1);
        pane.SizeDelta = Point2.Zero;
        pane.AnchoredPosition = Point2.Zero;
    }
}
