using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>The pieces the collection dialogs share: the event's banner with the hedgehog in its pose, the step bar row, the timer.</summary>
public static class CollectionEventArt
{
    public const string TABLE = EventStrings.TABLE;

    /// <summary>The event's scene across the top, the hedgehog standing in front of it, and the time left on a pill.</summary>
    public static TimerView Banner(SceneNode parent, CollectionEventTheme theme, float y)
    {
        var banner = Kit.Image(parent, "Banner", theme.Banner, new Point2(830, 328), ImageType.Simple);
        banner.RaycastTarget = false;
        banner.Box.AnchorAt(new Point2(0.5f, 1));
        banner.Box.AnchoredPosition = new Point2(0, y);
        var mascot = PopupKit.Mascot(banner.Node, new Point2(260, 300), 0.62f, theme.MascotPose);
        var box = mascot.Node.GetComponent<RectBox>()!;
        box.AnchorAt(new Point2(1, 0));
        box.AnchoredPosition = new Point2(-150, 40);
        var view = TimerPill(banner.Node, new Point2(250, 60));
        var pill = view.Node.GetComponent<RectBox>()!;
        pill.AnchorAt(new Point2(0, 1));
        pill.AnchoredPosition = new Point2(165, -56);
        return view;
    }

    /// <summary>The time left on a pill with a clock at its left; the caller places it.</summary>
    public static TimerView TimerPill(SceneNode parent, Point2 size, float fontSize = UiStyle.SmallSize, float clock = 52)
    {
        var pill = Kit.Image(parent, "TimerPill", UiStyle.Pill, size);
        pill.RaycastTarget = false;
        PopupKit.Picture(pill.Node, "Clock", "icons/clock", new Point2(clock, clock)).Box.AnchoredPosition = new Point2(-size.X / 2 + clock / 2 + 7, 0);
        var view = pill.Node.AddComponent<TimerView>();
        view._hoursTimerText = TimerText(pill.Node, "Hours", fontSize, clock);
        view._daysTimerText = TimerText(pill.Node, "Days", fontSize, clock);
        return view;
    }

    private static Label TimerText(SceneNode pill, string name, float fontSize, float clock)
    {
        var text = Kit.Label(Kit.Box(pill, name).Node, "", fontSize, colour: UiStyle.TextDark);
        text.Box.ParentBox!.Stretch(clock + 4, 6, 12, 6);
        text.OutlineColour = Rgba.Clear;
        return text;
    }

    /// <summary>The goal piece, the step's bar with its count, and a place for the step's reward, in one row.</summary>
    public static void StepRow(SceneNode parent, CollectionEventHeader header, CollectionEventTheme theme, float y)
    {
        var row = Kit.Image(parent, "StepRow", "ui/card", new Point2(830, 170));
        row.RaycastTarget = false;
        row.Box.AnchorAt(new Point2(0.5f, 1));
        row.Box.AnchoredPosition = new Point2(0, y);
        header.GoalImage = PopupKit.Picture(row.Node, "Goal", theme.Prop, new Point2(130, 130));
        header.GoalImage.Box.AnchorAt(new Point2(0, 0.5f));
        header.GoalImage.Box.AnchoredPosition = new Point2(95, 0);
        header.Slider = Kit.Bar(row.Node, 0, new Point2(420, 60));
        header.Slider.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(-20, -10);
        header.ProgressText = header.Slider.Caption;
        var next = Kit.Label(Kit.Box(row.Node, "NextPrize", new Point2(420, 44)).Node, EventStrings.Get("collection_next_prize"), UiStyle.SmallSize,
            colour: UiStyle.TextDark);
        next.OutlineColour = Rgba.Clear;
        next.Box.ParentBox!.AnchoredPosition = new Point2(-20, 45);
        var reward = Kit.Box(row.Node, "Reward", new Point2(130, 130));
        reward.AnchorAt(new Point2(1, 0.5f));
        reward.AnchoredPosition = new Point2(-112, -8);
        header.RewardIconParent = reward.Node;
        // The leaderboard's top prize stands beside the reward's upper corner, inside the row and clear of the reward.
        var prize = Kit.Box(row.Node, "LeaderboardPrize", new Point2(72, 72));
        prize.AnchorAt(new Point2(1, 1));
        prize.AnchoredPosition = new Point2(-24, -40);
        header._leaderboardPrizeRewardParent = prize.Node;
    }
}
