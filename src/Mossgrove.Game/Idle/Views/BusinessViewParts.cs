/*
 * Build creates the markers as children of the business's node and hands them to BusinessView,
 * which from then on switches the lock, opening bar and reward bubble by the model's state. The
 * name plate and the reward timer get no calls from BusinessView: each reads the business in its
 * own Update. The timer and the reward bubble overlap above the building, which works because one
 * shows only without a ready reward and the other only with one.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>The markers a business shows over its building: lock, opening bar, ready reward, reward timer and name plate.</summary>
public static class BusinessViewParts
{
    public static void Build(SceneNode business, Business model, BusinessView view)
    {
        var plate = Kit.Image(business, "NamePlate", UiStyle.RibbonTeal, new Point2(340, 96));
        plate.RaycastTarget = false;
        plate.Box.AnchoredPosition = new Point2(0, -236);
        // The placement takes the label's x on its first LateUpdate as the place to return to, so
        // the position is set during the build.
        plate.Node.AddComponent<BusinessLabelPlacement>();
        var names = plate.Node.AddComponent<BusinessNamePlate>();
        names._business = model;
        names._name = Kit.Label(plate.Node, model.DisplayName, 36, UiStyle.RibbonOutline);
        names._name.Box.Stretch(40, 34, 40, 8);
        // BusinessNamePlate fills this on its first Update: its remembered level starts at -1,
        // which differs from level 0, so even a closed business gets its "Closed".
        names._level = Kit.Label(plate.Node, "", TextSize.Note, UiStyle.RibbonOutline);
        names._level.Box.Stretch(60, 2, 60, 56);

        var locked = Kit.Image(business, "Lock", Icons.Lock, new Point2(130, 130), ImageType.Simple);
        locked.RaycastTarget = false;
        locked.Box.AnchoredPosition = new Point2(0, 20);
        view._lock = locked.Node;

        view._preUpgraded = OpeningBar(business);

        // Two nested switches: the map mode turns this outer box on and off through RewardsParent,
        // while a ready reward turns on the bubble inside it through the marker's _parent.
        var rewards = Kit.Box(business, "Rewards", new Point2(150, 170));
        rewards.AnchoredPosition = new Point2(0, 250);
        view.RewardsParent = rewards.Node;
        var marker = rewards.Node.AddComponent<BusinessRewardView>();
        var bubble = Kit.Image(rewards.Node, "RewardBubble_" + model.BusinessName, IdleArt.RewardBubble, new Point2(150, 170), ImageType.Simple);
        bubble.Node.Animator(states => states.State("Bob", Clips.Pulse(bubble.Node, 1.2f, 0.06f)).Default());
        // The coin is only a first picture; ShowReward swaps it for the icon of the reward's
        // currency.
        var icon = Kit.Image(bubble.Node, "Currency", Icons.Coin, new Point2(84, 84), ImageType.Simple);
        icon.RaycastTarget = false;
        icon.Box.AnchoredPosition = new Point2(0, 14);
        marker._parent = bubble.Node;
        // The bubble takes the tap for its whole area, so the icon on top has its raycast turned
        // off.
        MapTapTest.AddHitBox(bubble.Box, IdleLayers.Reward);
        marker._spriteRenderer = icon;
        view._rewardView = marker;

        BuildTimer(business, model.BusinessName);
        // Both popups can share one place because a business is either locked or open at level
        // zero, never both. Their texts are formatted once, here, so a later change to the unlock
        // level or the name would not reach them.
        view.BusinessLockedPopup = BusinessLockedPopup.Build(business, IdleUi.Format("business_locked_popup", IdleGame.Configuration.UnlockAfterLeveIndex), new Point2(0, 330));
        view.BusinessLevelZeroPopup = BusinessLockedPopup.Build(business, IdleUi.Format("business_level_zero_popup", model.DisplayName), new Point2(0, 330));
    }

    /// <summary>A green bar growing in a dark track, the business's picture at its left end and the points over it.</summary>
    private static PreUpgradedProgressBar OpeningBar(SceneNode business)
    {
        var opening = Kit.Box(business, "PreOpening", new Point2(300, 64));
        opening.AnchoredPosition = new Point2(0, -170);
        opening.Node.AddComponent<BusinessLabelPlacement>();
        var bar = opening.Node.AddComponent<PreUpgradedProgressBar>();
        bar._parent = opening.Node;
        var track = Kit.Image(opening.Node, "Track", UiStyle.BarBack, new Point2(260, 50));
        track.RaycastTarget = false;
        // The track is 260 wide in a box of 300, so a shift of 20 puts its right end flush with
        // the box (20 + 130 = 150) and leaves 40 free at the left for the business's picture.
        track.Box.AnchoredPosition = new Point2(20, 0);
        // Smaller than the track by 12 each way, which leaves a dark rim of 6 around a full bar.
        var fill = Kit.Image(track.Node, "Fill", UiStyle.BarFillGreen, new Point2(248, 38));
        fill.RaycastTarget = false;
        var sprite = track.Node.AddComponent<SpriteProgressBar>();
        sprite._spriteRenderer = fill;
        sprite._text = Kit.Label(track.Node, "", UiStyle.SmallSize, UiStyle.TextOutline);
        sprite._text.Box.Stretch(20, 2, 10, 4);
        bar._progressBar = sprite;
        // The star is a placeholder picture, and the aspect is kept because business icons may not
        // be square.
        var icon = Kit.Image(opening.Node, "BusinessIcon", Icons.Star, new Point2(74, 74), ImageType.Simple);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        icon.Box.AnchorAt(new Point2(0, 0.5f));
        icon.Box.AnchoredPosition = new Point2(14, 0);
        bar._businessIcon = icon;
        return bar;
    }

    /// <summary>The name of a business's reward timer, by which a lesson lights it.</summary>
    public static string TimerName(string business) => "RewardTimer_" + business;

    private static void BuildTimer(SceneNode business, string name)
    {
        var timer = Kit.Box(business, TimerName(name), new Point2(120, 120));
        timer.AnchoredPosition = new Point2(0, 220);
        // BusinessProgressBar looks up its Business among its parents in Awake, so the timer has
        // to hang under a node that already carries that component.
        var progress = timer.Node.AddComponent<BusinessProgressBar>();
        // The visible pieces sit in a child because the bar switches _parent off from its own
        // Update; switching off its own node would stop that Update, and the timer could not come
        // back.
        var shown = Kit.Box(timer.Node, "Shown", new Point2(120, 120));
        progress._parent = shown.Node;
        Kit.Image(shown.Node, "Back", IdleArt.TimerBack, new Point2(120, 120), ImageType.Simple).RaycastTarget = false;
        progress._circularProgressBar = CircularProgressBar.Build(shown.Node, 120);
        var icon = Kit.Image(shown.Node, "Currency", Icons.Coin, new Point2(60, 60), ImageType.Simple);
        icon.RaycastTarget = false;
        icon.Box.AnchoredPosition = new Point2(0, 10);
        progress._rewardSpriteRenderer = icon;
        // Stays empty until the bar first sees a reward on its way, then changes only with the
        // reward.
        var amount = Kit.Label(shown.Node, "", UiStyle.SmallSize, UiStyle.TextOutline);
        amount.Box.Stretch(10, 6, 10, 74);
        progress._rewardText = amount;
    }
}
