using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The goal panel: one widget per goal, laid out in groups of at most <see cref="_maxColumns"/>.</summary>
public partial class LevelGoalsUI : SceneActor
{
    private static LevelGoalsUI? _instance;

    static LevelGoalsUI() => Statics.Register(() => _instance = null);

    public static LevelGoalsUI? Instance => _instance;

    private int _maxColumns = 2;
    private SceneNode _uiParent = null!;
    private readonly List<LevelGoalUI> _goalDisplays = new();
    private readonly List<SceneNode> _groups = new();
    public int groupCounter;

    /// <summary>Spacing of widgets in a group and of groups, in surface pixels.</summary>
    private const float ColumnStep = 165;
    private const float RowStep = 150;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public int MaxColumns { get => _maxColumns; set => _maxColumns = value; }

    public IReadOnlyList<LevelGoalUI> GoalDisplays => _goalDisplays;

    public virtual void Init(List<LevelGoal> goals, bool animateOn)
    {
        _goalDisplays.Clear();
        SceneNode? group = null;
        // Four goals share one row: a second row of one hung its count over the panel's lower edge.
        var columns = _maxColumns != 0 && goals.Count == _maxColumns + 1 ? goals.Count : _maxColumns;
        for (var i = 0; i < goals.Count; i++)
        {
            if (group is null || (columns != 0 && i % columns == 0))
                group = CreateGroup();
            var widget = LevelGoalUI.Template.Instantiate(group);
            widget.HeightControlsWidth = groupCounter > 1;
            _goalDisplays.Add(widget);
            widget.Show(goals[i], animateOn);
        }
        // A coin goal is no target but the coins earned so far, counting up from 0; under "Goals" that 0 read as
        // a goal already met, so the panel is titled as the end-of-level coin counter is.
        if (goals.Exists(g => g.GoalType == GoalsManager.GoalType.COIN))
            SetText(CoinGoalTitle);
        Arrange();
    }

    public const string CoinGoalTitle = "Reward";

    /// <summary>
    /// Makes the glyphs the reward run shows, the panel's "Reward" title and its coin count's digits, at the size they
    /// settle at, with a widget built hidden and thrown away: as the level opens, behind its loading, rather than in
    /// the reward run's first frame, two glyph pages and about 10 ms late.
    /// </summary>
    public void MakeRewardGlyphsAhead()
    {
        _title?.MakeGlyphsAhead(CoinGoalTitle);
        var hidden = Kit.Box(_uiParent, "RewardGlyphs", Point2.Zero).Node;
        hidden.SetActive(false);
        LevelGoalUI.Template.Instantiate(hidden).MakeCountGlyphsAhead();
        Destroy(hidden);
    }

    public string Title => _title?.Text ?? "";

    public SceneNode CreateGroup()
    {
        groupCounter++;
        var group = Kit.Box(_uiParent, "GoalsGroup" + groupCounter, Point2.Zero).Node;
        _groups.Add(group);
        return group;
    }

    /// <summary>Rows of widgets, centred, shrunk together until the widest row and all rows fit the panel.</summary>
    private void Arrange()
    {
        var rows = _groups.Count;
        // Counted by hand: the query's maximum over a selector is compiled at run time, as the first level opens.
        var widest = 0;
        foreach (var group in _groups)
            widest = Math.Max(widest, group.Children.Count);
        var room = _uiParent.GetComponent<RectBox>()?.Size ?? new Point2(ColumnStep * 2, RowStep);
        var scale = Math.Min(1f, Math.Min(room.X / Math.Max(1, widest * ColumnStep), room.Y / Math.Max(1, rows * RowStep)));
        for (var r = 0; r < rows; r++)
        {
            var group = _groups[r];
            group.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, ((rows - 1) / 2f - r) * RowStep * scale);
            var n = group.Children.Count;
            for (var c = 0; c < n; c++)
            {
                var child = group.Children[c];
                child.GetComponent<RectBox>()!.AnchoredPosition = new Point2((c - (n - 1) / 2f) * ColumnStep * scale, 0);
                child.LocalScale = new Point3(scale, scale, 1);
            }
        }
    }

    // Looked through in place: every matched piece that counts for a goal asks, and a predicate capturing the type was
    // made for each.
    public LevelGoalUI? GetGoalUI(GoalsManager.GoalType goalType)
    {
        foreach (var display in _goalDisplays)
        {
            if (display.GoalType == goalType)
                return display;
        }
        return null;
    }

    public void Clear()
    {
        groupCounter = 0;
        _goalDisplays.Clear();
        _groups.Clear();
        foreach (var child in _uiParent.Children.ToList())
            Destroy(child);
    }

    public void SetText(string text)
    {
        if (_title != null)
            _title.Text = text;
    }

    public void Flourish(GoalsManager.GoalType goalType) => GetGoalUI(goalType)?.Flourish();
}
