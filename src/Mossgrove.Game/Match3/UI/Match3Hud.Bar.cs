using Mossgrove.Engine;
using Mossgrove.Tutorial;

namespace Mossgrove.Match3;

public sealed partial class Match3Hud
{
    private const float BarHeight = 200;

    /// <summary>The bar's lowest place, its foot this far above the screen's.</summary>
    private const float BarLowest = 70;

    /// <summary>From the board frame's foot to the bar's top.</summary>
    private const float BarGap = 50;

    /// <summary>The frame's band round the cells, in cells (a quarter cell each side).</summary>
    private const float FrameBand = 0.25f;

    private RectBox _bar = null!;
    private Board? _barBoard;
    private int _barRows;
    private bool _barAway;

    /// <summary>Where the bar's foot rests above the screen's, in canvas units.</summary>
    public float BarFoot => _bottomRest.Length > 0 ? _bottomRest[0].Y : BarLowest;

    /// <summary>
    /// Every level is framed for the tallest board, so a board of fewer rows leaves lawn below it: the powerup bar
    /// comes up to stand a little under the frame, and never sinks below its place at the screen's foot. Placed once
    /// per board built; a slide under way reads the new place.
    /// </summary>
    private void FitBar()
    {
        var board = Board.Instance;
        if (board == null || _camera == null || (board == _barBoard && board.Height == _barRows) || _bottomRest.Length == 0)
            return;
        _barBoard = board;
        _barRows = board.Height;
        var view = board.BoardView;
        var foot = view.Node.Position.Y + view.CenteringParent.LocalPosition.Y - FrameBand;
        var canvas = _bar.Node.GetComponentInParent<Canvas>();
        var scale = canvas != null ? canvas.RootCanvas.ScaleFactor : 1;
        var footOnScreen = _camera.WorldToScreenPoint(new Point3(0, foot, 0)).Y / scale;
        var rest = MathF.Max(BarLowest, footOnScreen - BarGap - BarHeight);
        var moved = rest - _bottomRest[0].Y;
        _bottomRest[0] = _bottomRest[0] with { Y = rest };
        _bar.AnchoredPosition += new Point2(0, moved);
    }

    /// <summary>
    /// A lesson whose words stand where the bar rests (the board's lessons speak from the screen's foot) has the bar
    /// slide down out of their way, and back once the words have gone or stand down under the settings menu or a
    /// dialog. Between two stages the bar holds still, so that it does not bob up for the moment in between.
    /// </summary>
    private void MakeWayForLesson()
    {
        var view = Board.Instance?.BoardView;
        if (view == null)
            return;
        var covered = LessonCoversBar();
        if (covered == _barAway)
            return;
        _barAway = covered;
        if (covered)
            view.HideBottomUI();
        else
            view.ShowBottomUI();
    }

    private bool LessonCoversBar()
    {
        var manager = TutorialManager.HasInstance ? TutorialManager.Instance! : null;
        if (manager is { IsBetweenStages: true })
            return _barAway;
        var stage = manager?.CurrentStage;
        if (stage == null || _bottomRest.Length == 0 || manager!.TutorialRunner is { PanelsShown: false })
            return false;
        // Where the bar rests, whether or not it is there now.
        var canvas = _bar.Node.GetComponentInParent<Canvas>();
        var scale = canvas != null ? canvas.RootCanvas.ScaleFactor : 1;
        var now = _bar.ScreenBounds;
        var rest = new RectF(now.X, now.Y + (_bottomRest[0].Y - _bar.AnchoredPosition.Y) * scale, now.Width, now.Height);
        foreach (var popup in stage.Popups)
        {
            if (popup.Panel.Node.ActiveInHierarchy && popup.Panel.ScreenBounds.Overlaps(rest))
                return true;
        }
        return false;
    }
}
