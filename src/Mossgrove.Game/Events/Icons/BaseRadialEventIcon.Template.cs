/*
 * Builds the shared look of the radial icons and fills the fields that the other part of the class
 * drives: the ring's tracker, the animator, the captions, the badge entries and the flying pieces.
 * BuildMedallion runs inside an icon's template and appends to the visual and notifier lists, so
 * it belongs to one run per icon. The face comes first because the ring and the goal hang on it,
 * and the goal must exist before the animator and the flying system, which both take its node.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public abstract partial class BaseRadialEventIcon<T>
{
    /// <summary>
    /// The medallion every radial icon wears: a ring that fills with the step, the event's piece inside, the time (or
    /// "Ready!" once a prize waits, "Ended" after the end) on a pill beneath, and the badge of prizes to claim.
    /// </summary>
    protected void BuildMedallion(SceneNode node, CollectionEventTheme theme, Point2 size)
    {
        node.AddComponent<RectBox>().SizeDelta = size;
        var face = BuildFace(node, theme.Medallion, 200, out var plate);
        var track = Kit.Image(face.Node, "Track", "events/radial_track", new Point2(200, 200), ImageType.Simple);
        track.RaycastTarget = false;
        var fill = Kit.Image(face.Node, "Ring", "events/radial_ring", new Point2(200, 200), ImageType.Filled);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Radial360;
        _radialProgressTracker = face.Node.AddComponent<RadialProgressTracker>();
        _radialProgressTracker.Configure(fill, 0.02f, 1, 0.5f);
        var goal = PopupKit.Picture(face.Node, "Goal", theme.Prop, new Point2(112, 112));
        // The plate looks the same in progress and ready, so only the caption tells those two
        // apart; expiry alone changes the picture.
        _swappableVisuals.Add(new ProgressBarEventSwappableVisual
        {
            Image = plate,
            InProgressSprite = UiStyle.Sprite(theme.Medallion),
            ReadySprite = UiStyle.Sprite(theme.Medallion),
            ExpiredSprite = UiStyle.Sprite("events/medallion_expired"),
        });
        _flourishController = face.Node.AddComponent<UIFlourish>();
        // The triggers are those OnCollect and OnStepComplete set: a collected piece squashes only
        // the goal, a finished step pops the whole face.
        _animator = face.Node.Animator(s => s
            .On(COLLECT_ANIMATION_TRIGGER, Clips.Squash(goal.Node, 0.18f, 0.18f))
            .On(STEP_COMPLETE_ANIMATION_TRIGGER, Clips.Pop(face.Node, 0.35f, 0.25f)));
        _timerText = FootPill(node, "TimerPill", new Point2(190, 48), 26, out var pill);
        _readyTextObject = Caption(pill.Node, EventStrings.Get("collection_ready"), Palette.Ready);
        _expiredTextObject = Caption(pill.Node, EventStrings.Get("collection_ended"), Palette.Ended);
        var badge = Kit.Badge(node, 0);
        var badgeBox = badge.Node.GetComponent<RectBox>()!;
        badgeBox.AnchorAt(new Point2(1, 1));
        badgeBox.AnchoredPosition = new Point2(-22, -22);
        // One badge serves three locations. ShowBadges hides the entries of other locations first
        // and then shows its own, so a count of 2 on the left ends with the shared badge visible,
        // reading 2.
        foreach (var location in new[] { EventDialogFactory.IconLocation.LEFT, EventDialogFactory.IconLocation.RIGHT, EventDialogFactory.IconLocation.PROGRESSBAR })
            _notifierInfos.Add(new EventIconNotifierInfo { IconLocation = location, NotifierParentObject = badge.Node, NotifierText = badge.Text });
        badge.Node.SetActive(false);
        _flyingItemSystem = CollectionEventFlyingItemSystem.Build(node, goal.Node);
        _flyingItemSpawnSfx = "";
        _eventStepCompleteSFX = "event_step_complete";
    }

    /// <summary>
    /// Returns the box rather than the label, hidden from the start, so the ShowReadyLook family
    /// can swap a whole caption with the timer by one SetActive.
    /// </summary>
    private static SceneNode Caption(SceneNode pill, string text, Rgba colour)
    {
        var box = Kit.Box(pill, text);
        box.Stretch(8, 4, 8, 4);
        var label = Kit.Label(box.Node, text, UiStyle.SmallSize, colour: colour);
        label.OutlineColour = Rgba.Clear;
        label.Box.Stretch();
        box.Node.SetActive(false);
        return box.Node;
    }
}
