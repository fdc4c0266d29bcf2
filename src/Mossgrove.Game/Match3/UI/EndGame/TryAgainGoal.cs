using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>One goal of the lost level with a tick when it was reached, a cross when not.</summary>
public sealed class TryAgainGoal : SceneActor
{
    private SceneNode _goalFailedMarker = null!;
    private SceneNode _goalCompletedMarker = null!;
    private Image _goalImage = null!;

    public bool Completed => _goalCompletedMarker.ActiveSelf;

    public void SetImage(LevelGoal goal, bool completed)
    {
        var sprite = GoalsManager.Instance?.GetGoalSprite(goal.GoalType, goal.ColorPieceType);
        if (sprite != null)
            _goalImage.Sprite = sprite;
        _goalCompletedMarker.SetActive(completed);
        _goalFailedMarker.SetActive(!completed);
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
        var failed = Kit.Image(node, "Failed", UiStyle.Close, new Point2(76, 76), ImageType.Simple);
        failed.Box.AnchorAt(new Point2(1, 0));
        failed.Box.AnchoredPosition = new Point2(-20, 20);
        goal._goalFailedMarker = failed.Node;
    });
}
