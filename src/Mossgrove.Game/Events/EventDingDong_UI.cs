using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>
/// A reward's "+N" on a menu: its icon and amount, or for a timed reward its length in hours or minutes. Its animation
/// pops, rises and fades it; as the animation leaves its state it tells whoever made it and removes itself.
/// </summary>
public sealed class EventDingDong_UI : SceneActor
{
    // Long enough to be read as a prize: a passed step's pop is all the player sees of what it paid.
    public const float Seconds = 1.6f;

    private Image _iconSprite = null!;
    private SceneNode _fixedRewardParent = null!;
    private Label _fixedRewardText = null!;
    private SceneNode _infiniteRewardParent = null!;
    private Label _infiniteRewardText = null!;
    private string _minutesShorthandSuffix = "m";
    private string _hoursShorthandSuffix = "h";
    private AnimatorStateHandler _dingDongAnimatorStateHandler = null!;

    /// <summary>The text that shows: the fixed amount, or the timed one.</summary>
    public string ShownText => _fixedRewardParent.ActiveSelf ? _fixedRewardText.Text : _infiniteRewardParent.ActiveSelf ? _infiniteRewardText.Text : "";

    public static Template<EventDingDong_UI> Template { get; } = new("EventDingDong_UI", (node, pop) =>
    {
        node.AddComponent<RectBox>().SizeDelta = new Point2(220, 110);
        // The motion is on a child, so that the pop rises from whichever spot it is given.
        var body = Kit.Box(node, "Body");
        body.Stretch();
        pop._iconSprite = Kit.Image(body.Node, "Icon", "icons/coin", new Point2(96, 96), ImageType.Simple);
        pop._iconSprite.RaycastTarget = false;
        pop._iconSprite.Box.AnchorAt(new Point2(0, 0.5f));
        (pop._fixedRewardParent, pop._fixedRewardText) = Amount(body.Node, "Fixed");
        (pop._infiniteRewardParent, pop._infiniteRewardText) = Amount(body.Node, "Infinite");
        var group = node.AddComponent<UiGroup>();
        pop._dingDongAnimatorStateHandler = node.AddComponent<AnimatorStateHandler>();
        pop._dingDongAnimatorStateHandler.Attach(node.Animator(states => states
            .State("Pop", new AnimationClip("Pop", Seconds, false,
                Tracks.Scale(body.Node, Curve.Smooth((0, 0.3f), (0.14f, 1.1f), (0.22f, 1))),
                Tracks.Float(y => body.AnchoredPosition = new Point2(0, y), Curve.Eased(0, 90, Seconds, Ease.OutQuad)),
                Tracks.Float(a => group.Alpha = a, Curve.Points((0, 1), (Seconds * 0.75f, 1), (Seconds, 0)))), report: 0).Default()
            .GoTo("Gone", exitTime: 1)
            .State("Gone")));
    });

    private static (SceneNode, Label) Amount(SceneNode node, string name)
    {
        var box = Kit.Box(node, name);
        box.Stretch(100, 0, 0, 0);
        var label = Kit.Label(box.Node, "", UiStyle.BodySize, UiStyle.TextOutline);
        label.Box.Stretch();
        return (box.Node, label);
    }

    public void SetUpDingDong(EventRewardParameter reward, Action? onDingDongDestroyed)
    {
        _iconSprite.Sprite = UiStyle.Sprite(BaseEventRewardIcon.SpriteOf(reward.EventReward));
        var q = reward.RewardQuantity;
        var infinite = reward.RewardTypeIsInfinite();
        _infiniteRewardParent.SetActive(infinite);
        _fixedRewardParent.SetActive(!infinite && reward.EventReward != EventRewardType.ExtraMaxLives);
        if (infinite)
            _infiniteRewardText.Text = q >= 60
                ? "+" + (q / 60).ToString(CultureInfo.InvariantCulture) + _hoursShorthandSuffix
                : "+" + q.ToString(CultureInfo.InvariantCulture) + _minutesShorthandSuffix;
        else
            _fixedRewardText.Text = "+" + q.ToString(reward.EventReward == EventRewardType.Coins ? "N0" : "D", CultureInfo.InvariantCulture);
        if (onDingDongDestroyed != null)
            _dingDongAnimatorStateHandler.AddListenerExit(0, onDingDongDestroyed);
    }

    protected override void Start() => _dingDongAnimatorStateHandler.AddListenerExit(0, () => Destroy(Node));
}

/// <summary>Lays reward pops out in rows of spots: as many spots shown as there are pops, handed out in order.</summary>
public sealed class DingDongContainer_UI : SceneActor
{
    private int _maxIconsPerRow = 2;
    private readonly List<SceneNode> _rewardRows = new();
    private readonly List<SceneNode> _rewardSpots = new();
    private int _numIconsUsed;

    public void Configure(int maxIconsPerRow, IEnumerable<SceneNode> rows, IEnumerable<SceneNode> spots)
    {
        _maxIconsPerRow = maxIconsPerRow;
        _rewardRows.AddRange(rows);
        _rewardSpots.AddRange(spots);
    }

    public void SetActiveSpaces(int numSpaces)
    {
        for (var r = 0; r < _rewardRows.Count; r++)
            _rewardRows[r].SetActive(r * _maxIconsPerRow < numSpaces);
        for (var s = 0; s < _rewardSpots.Count; s++)
            _rewardSpots[s].SetActive(s < numSpaces);
    }

    /// <summary>Whether the next spot is there to take; ask before <see cref="GetAvailableSpace"/>.</summary>
    public bool IsSpotAvailable => _numIconsUsed < _rewardSpots.Count && _rewardSpots[_numIconsUsed].ActiveSelf;

    public SceneNode GetAvailableSpace() => _rewardSpots[_numIconsUsed++];
}
