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

    public static Template<TryAgainGoal> Template { get; } = new("TryAgainGoal", (node, goal) =>
    {
        node.AddComponent<RectBox>().SizeDelta = new Point2(170, 170);
        goal._goalImage = node.AddComponent<Image>();
        goal._goalImage.PreserveAspect = true;
        goal._goalImage.RaycastTarget = false;
        var done = Kit.Image(node, "Completed", "hud/checkmark", new Point2(84, 84), ImageType.Simple);
        done.Box.AnchorAt(new Point2(1, 0));
        done.Box.AnchoredPosition = new Point2(-20, 20);
        goal._goalCompletedMarker = done.Node;
        var failed = Kit.Image(node, "Failed", UiStyle.Close, new Point2(64, 64), ImageType.Simple);
        failed.Box.AnchorAt(new Point2(1, 1));
        failed.Box.AnchoredPosition = new Point2(-16, -16);
        goal._goalFailedMarker = failed.Node;
        // Set like the goal counts over the board: what the offer to continue would buy the moves for.
        var left = Kit.Label(node, "0", UiStyle.TitleSize);
        left.Box.AnchorAt(new Point2(1, 0));
        left.Box.SizeDelta = new Point2(110, 72);
        left.Box.AnchoredPosition = new Point2(-2, 4);
        goal._left = left;
    });
}
