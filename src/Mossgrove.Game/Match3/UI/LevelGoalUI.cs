using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>One goal widget: the goal's picture and what is left (a coin goal counts up), a tick once it is met.</summary>
public sealed partial class LevelGoalUI : SceneActor
{
    public enum AnimationState { NONE = 0, ANIMATE_ON = 1, SQUEEZE = 2 }

    private Label _text = null!;
    private Image _goalImage = null!;
    private Image _checkmark = null!;
    private LevelGoal? _goal;
    private Tween? _squeeze;

    /// <summary>Set for widgets of later groups, which take their width from their height.</summary>
    public bool HeightControlsWidth { get; set; }

    public GoalsManager.GoalType GoalType => _goal?.GoalType ?? GoalsManager.GoalType.NONE;

    public string CountText => _text.Node.ActiveSelf ? _text.Text : "";

    public bool CheckmarkShown => _checkmark.Node.ActiveSelf;

    public void Show(LevelGoal goal, bool animateOn)
    {
        _goal = goal;
        _goalImage.Sprite = GoalsManager.Instance?.GetGoalSprite(goal.GoalType, goal.ColorPieceType) ?? FallbackSprite(goal);
        _checkmark.Node.SetActive(false);
        // The coin count appears at the level's end while the widget springs in: made once at the size it settles
        // at rather than a glyph page for every size it passes.
        _text.RasterisedAtRestOf = goal.GoalType == GoalsManager.GoalType.COIN ? Node : null;
        if (animateOn)
        {
            Node.LocalScale = new Point3(0.2f, 0.2f, 1);
            Node.TweenScale(1, 0.3f, Ease.OutBack);
        }
        ShowNumber();
    }

    private static Sprite? FallbackSprite(LevelGoal goal)
    {
        var colour = goal.ColorPieceType;
        return Piece.IsColorPiece(colour) ? BoardArt.Get(BoardArt.PieceSpriteName(colour)) : null;
    }

    protected override void Update() => ShowNumber();

    public void ShowNumber()
    {
        if (_goal is null)
            return;
        if (_goal.GoalType == GoalsManager.GoalType.COIN)
            ShowCount();
        else
            ShowRemaining();
    }

    public void ShowCount()
    {
        _text.Node.SetActive(true);
        _text.Text = _number.Of(GoalsManager.Instance?.GetCurrentVal(_goal!.GoalType, _goal.ColorPieceType, 0) ?? 0);
    }

    public int GetCountRemaining()
    {
        return _goal is null ? 0 : GoalsManager.Remaining(_goal);
    }

    /// <summary>A grass goal keeps its 0 while bushes or potted plants that spread grass remain.</summary>
    public void ShowRemaining()
    {
        var remaining = GetCountRemaining();
        var mode = GameModeBase.Instance;
        var spreaderLeft = _goal!.GoalType == GoalsManager.GoalType.GRASS && mode != null
            && (mode.HasGoalRemaining(GoalsManager.GoalType.BUSH, PieceType.NONE)
                || mode.HasGoalRemaining(GoalsManager.GoalType.POTTEDPLANT, PieceType.NONE));
        var done = remaining <= 0 && !spreaderLeft;
        _text.Node.SetActive(!done);
        _checkmark.Node.SetActive(done);
        if (!done)
            _text.Text = _number.Of(remaining);
    }

    private readonly ShownNumber _number = new();

    /// <summary>The digits a coin count is drawn with, made ahead at the widget's resting size (see <see cref="Label.MakeGlyphsAhead(string)"/>).</summary>
    public void MakeCountGlyphsAhead()
    {
        // One digit at a time: a row of all ten would shrink to fit the box, where a count of a few digits does not.
        for (var digit = 0; digit <= 9; digit++)
            _text.MakeGlyphsAhead(_number.Of(digit));
    }

    /// <summary>Where the goal's picture stands, in the canvas space its flights move in.</summary>
    public Point3 GetImagePos() => _goalImage.Node.Position;

    /// <summary>The picture's size over a flyer's own, as the scale a flight ends at.</summary>
    public Point2 GetScale()
    {
        var size = _goalImage.Box.Size * Node.LocalScale.X;
        return new Point2(size.X / FlyToGoalUI.FlyerSize.X, size.Y / FlyToGoalUI.FlyerSize.Y);
    }

    /// <summary>A landed flight squeezes the widget.</summary>
    public void Flourish()
    {
        _squeeze?.Kill();
        _goalImage.Node.LocalScale = new Point3(1.25f, 0.8f, 1);
        _squeeze = _goalImage.Node.TweenScale(1, 0.22f, Ease.OutBack);
        _squeeze.OnComplete(OnSqueezeComplete);
    }

    public void OnSqueezeComplete() => _squeeze = null;
}
