using System.Collections;
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Server;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// The weekly win-streak board in a side column: the flame with the streak the player is on, the place on the week's
/// board and the time left. After a won level the flame pops and the place follows the board's last answer.
/// </summary>
public sealed partial class WinStreakLeaderboardEventIcon : BaseEventIcon
{
    public const string ICON_KEY = "winstreak_leaderboard_icon";

    private Label _streakText = null!;
    private Label _rankText = null!;
    private Animator? _animator;

    public string StreakText => _streakText.Text;
    public string RankText => _rankText.Text;

    private LeaderboardEventOrganizer? Event => EventManager.Instance?.GetEventOrganizer(_eventID) as LeaderboardEventOrganizer;

    protected override void SetUpIconInternal() => Refresh();

    private void Refresh()
    {
        var streak = ProgressionHandler.HasInstance ? ProgressionHandler.Instance!.GetTotalWinStreak() : 0;
        _streakText.Text = streak.ToString(CultureInfo.CurrentCulture);
        var user = CloudServiceHandler.HasInstance ? CloudServiceHandler.Instance!.GetUserId() : null;
        var rank = Event?.LeaderboardMode?.GetUserInfo(user)?.GetRankAsNumber() ?? 0;
        _rankText.Text = rank > 0 ? "#" + rank.ToString(CultureInfo.CurrentCulture) : "#-";
    }

    protected override IEnumerator RunUpdateProgress(string eventID, EventLastGameProgressData? lastProgressData)
    {
        // The flame pops while the other events go on with their own updates: nothing waits for it.
        _animator?.SetTrigger("Pop");
        Refresh();
        Event?.IconUpdateDone();
        yield break;
    }

    public override void OpenDialogOnButtonPress()
    {
        if (Event?.LeaderboardMode?.GetEventDialogKey() is { } key)
            EventDialogFactory.Instance?.CreateEventDialog(key, _eventID, this, false);
    }

    public override void ShowCompletedState() { }

    public override void ShowExpiredState() => _iconButton?.Node.SetActive(true);

    public static Template<WinStreakLeaderboardEventIcon> Template { get; } = new(ICON_KEY, (node, icon) =>
    {
        node.AddComponent<RectBox>().SizeDelta = new Point2(215, 215);
        var face = Kit.Box(node, "Face", new Point2(190, 190));
        // The medallion fills the icon's top, its middle half its height down.
        face.AnchorAt(new Point2(0.5f, 1));
        face.Pivot = new Point2(0.5f, 0.5f);
        face.AnchoredPosition = new Point2(0, -95);
        var medallion = Kit.Image(face.Node, "Medallion", "events/streak_medallion", new Point2(190, 190), ImageType.Simple);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = medallion;
        button.OnClick.AddListener(icon.OpenDialogOnButtonPress);
        icon._iconButton = button;
        icon._streakText = Kit.Label(face.Node, "0", TextSize.SmallIconCount, UiStyle.TextOutline);
        icon._streakText.Box.Stretch(40, 30, 40, 70);
        var rank = Kit.Image(face.Node, "Rank", UiStyle.RibbonTeal, new Point2(150, 56));
        rank.RaycastTarget = false;
        rank.Box.AnchorAt(new Point2(0.5f, 1));
        rank.Box.AnchoredPosition = new Point2(0, -6);
        icon._rankText = Kit.Label(rank.Node, "#-", UiStyle.SmallSize, UiStyle.RibbonOutline);
        icon._rankText.Box.Stretch(16, 6, 16, 12);
        icon._animator = face.Node.Animator(s => s.On("Pop", Clips.Pop(face.Node, 0.35f, 0.25f)));
        var pill = Kit.Image(node, "TimerPill", UiStyle.Pill, new Point2(180, 46));
        pill.RaycastTarget = false;
        pill.Box.AnchorAt(new Point2(0.5f, 0));
        pill.Box.AnchoredPosition = new Point2(0, 24);
        icon._timerText = Kit.Label(pill.Node, "", TextSize.Pill, colour: UiStyle.TextDark);
        icon._timerText.OutlineColour = Rgba.Clear;
        icon._timerText.Box.Stretch(8, 4, 8, 4);
    });
}
