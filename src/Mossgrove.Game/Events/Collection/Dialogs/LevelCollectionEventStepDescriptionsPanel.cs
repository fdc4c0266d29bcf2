/*
 * Lays out a gift's rewards on a card and words how much is still missing. SetUp empties the card,
 * AddIcon then runs once per reward, and Show writes the text and turns the card on. StepComplete
 * has to be set before Show or SetText, because the text and the grid's height depend on it.
 */
using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>What a step's gift holds, in lines of icons joined by plus signs, and how much is still missing.</summary>
public sealed partial class LevelCollectionEventStepDescriptionsPanel : SceneActor
{
    private Func<SceneNode, SceneNode> _plus = null!;
    private RectBox _rewardsGrid = null!;
    /// <summary>
    /// Makes a new line from the grid node and the line's index; the returned node takes the icons
    /// and plus signs as children.
    /// </summary>
    private Func<SceneNode, int, SceneNode> _line = null!;
    private Point2 _gridItemSize = new(100, 100);
    private int _maxRewardsPerLine = 3;
    private float _xPosShiftIfOnlyOneItem = 40;
    private Label _descriptionText = null!;
    private string _descriptionString = "{0}";
    private readonly List<SceneNode> _lines = new();
    private int _count;
    /// <summary>
    /// Show adds the shift to the current position, so this flag keeps a repeated Show from adding
    /// another 40.
    /// </summary>
    private bool _shifted;

    public bool StepComplete { get; set; }
    public string Text => _descriptionText.Text;
    public int RewardCount => _count;
    public int LineCount => _lines.Count;

    public void SetUp()
    {
        foreach (var line in _lines)
            Destroy(line);
        _lines.Clear();
        _shifted = false;
        _count = 0;
    }

    public void AddIcon(EventRewardParameter reward, EventRewardIconParameter? icon)
    {
        // A line of n icons has n - 1 plus signs, so 2n - 1 children. At three per line, five
        // children is full and the fourth reward opens a new line.
        var line = _lines.FirstOrDefault(l => l.ChildCount < 2 * _maxRewardsPerLine - 1);
        if (line == null)
        {
            line = _line(_rewardsGrid.Node, _lines.Count);
            _lines.Add(line);
        }
        if (line.ChildCount > 0)
            _plus(line);
        var holder = Kit.Box(line, "GridRewardHolder", _gridItemSize);
        holder.Node.LocalScale = Point3.One;
        if (icon?.RewardIconMould is { } mould)
        {
            var made = mould.Make(holder.Node);
            made.SetIcon(reward, true);
            made.SetIconScale(_gridItemSize.X, _gridItemSize.Y);
            made.SetUpShowDescriptionButton(null);
        }
        // Counts the reward even when it has no icon mould and its holder stays empty.
        _count++;
    }

    public void Show(int value)
    {
        SetText(value);
        if (_count == 1 && !_shifted)
        {
            _shifted = true;
            _rewardsGrid.AnchoredPosition += new Point2(_xPosShiftIfOnlyOneItem, 0);
        }
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    public bool IsActive() => Node.ActiveSelf;

    public void SetText(int value)
    {
        if (StepComplete)
        {
            _descriptionText.Text = "";
            // With no text to leave room for, the grid drops to height 0, keeping its sideways
            // shift.
            _rewardsGrid.AnchoredPosition = new Point2(_rewardsGrid.AnchoredPosition.X, 0);
        }
        else
            _descriptionText.Text = string.Format(CultureInfo.InvariantCulture, _descriptionString, value);
    }
}
