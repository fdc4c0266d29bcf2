using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Match3;

/// <summary>One goal of the lost level with a tick when it was reached, a cross and the count still to do when not.</summary>
public sealed class TryAgainGoal : SceneActor
{
    private SceneNode _goalFailedMarker = null!;
    private SceneNode _goalCompletedMarker = null!;
    private Image _goalImage = null!;
    private Label _left = null!;

    public bool Completed => _goalCompletedMarker.ActiveSelf;

    /// <summary>The count still to do as shown; empty for a reached goal.</summary>
    public string LeftText => _left.Node.ActiveSelf ? _left.Text : "";

    /// <summary>The goal's picture, its cross (or tick) and its count, where each is laid out.</summary>
    public (RectF Picture, RectF Marker, RectF Count) Parts => (_goalImage.Box.WorldBounds,
        (_goalCompletedMarker.ActiveSelf ? _goalCompletedMarker : _goalFailedMarker).GetComponent<RectBox>()!.WorldBounds, _left.Box.WorldBounds);

    public void SetImage(LevelGoal goal, bool completed)
    {
        var sprite = GoalsManager.Instance?.GetGoalSprite(goal.GoalType, goal.ColorPieceType);
        if (sprite != null)
            _goalImage.Sprite = sprite;
        _goalCompletedMarker.SetActive(completed);
        _goalFailedMarker.SetActive(!completed);
        var left = GoalsManager.Remaining(goal);
        _left.Node.SetActive(!completed && left > 0);
        _left.Text = left.ToString("N0");
    }

    // The picture fills the upper left, the cross stands at its upper right corner and the count under it, each in
    // a share of the goal's box, so that none covers another at any of the sizes the goals rows give it.
    public static readonly RectF PictureArea = RectF.FromMinMax(new Point2(0.04f, 0.4f), new Point2(0.64f, 1));
    public static readonly RectF CrossArea = RectF.FromMinMax(new Point2(0.6f, 0.66f), new Point2(0.94f, 1));
    public static readonly RectF CountArea = RectF.FromMinMax(new Point2(0, 0), new Point2(1, 0.4f));

    public static Template<TryAgainGoal> Template { get; } = new("TryAgainGoal", (node, goal) =>
    {
        node.AddComponent<RectBox>().SizeDelta = new Point2(200, 200);
        goal._goalImage = Kit.Box(node, "Picture").Node.AddComponent<Image>();
        goal._goalImage.PreserveAspect = true;
        goal._goalImage.RaycastTarget = false;
        Share(goal._goalImage.Box, PictureArea);
        var done = Kit.Image(node, "Completed", "hud/checkmark", type: ImageType.Simple);
        done.PreserveAspect = true;
        Share(done.Box, CrossArea);
        goal._goalCompletedMarker = done.Node;
        var failed = Kit.Image(node, "Failed", UiStyle.Close, type: ImageType.Simple);
        failed.PreserveAspect = true;
        Share(failed.Box, CrossArea);
        goal._goalFailedMarker = failed.Node;
        // Set like the goal counts over the board: what the offer to continue would buy the moves for.
        var left = Kit.Label(node, "0", UiStyle.TitleSize);
        Share(left.Box, CountArea);
        goal._left = left;
    });

    private static void Share(RectBox box, RectF area)
    {
        box.AnchorMin = new Point2(area.X, area.Y);
        box.AnchorMax = new Point2(area.XMax, area.YMax);
        box.SizeDelta = Point2.Zero;
        box.AnchoredPosition = Point2.Zero;
    }
}
