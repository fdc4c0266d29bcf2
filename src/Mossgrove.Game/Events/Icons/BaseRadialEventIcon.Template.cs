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
        var face = Kit.Box(node, "Face", new Point2(200, 200));
        face.AnchorAt(new Point2(0.5f, 1));
        // Centred half its height down: the medallion fills the icon's top and the pill crosses its foot.
        face.Pivot = new Point2(0.5f, 0.5f);
        face.AnchoredPosition = new Point2(0, -100);
        var plate = Kit.Image(face.Node, "Medallion", theme.Medallion, new Point2(200, 200), ImageType.Simple);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.OnClick.AddListener(OpenDialogOnButtonPress);
        _iconButton = button;
        var track = Kit.Image(face.Node, "Track", "events/radial_track", new Point2(200, 200), ImageType.Simple);
        track.RaycastTarget = false;
        var fill = Kit.Image(face.Node, "Ring", "events/radial_ring", new Point2(200, 200), ImageType.Filled);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Radial360;
        _radialProgressTracker = face.Node.AddComponent<RadialProgressTracker>();
        _radialProgressTracker.Configure(fill, 0.02f, 1, 0.5f);
        var goal = PopupKit.Picture(face.Node, "Goal", theme.Prop, new Point2(112, 112));
        _swappableVisuals.Add(new ProgressBarEventSwappableVisual
        {
            Image = plate,
            InProgressSprite = UiStyle.Sprite(theme.Medallion),
            ReadySprite = UiStyle.Sprite(theme.Medallion),
            ExpiredSprite = UiStyle.Sprite("events/medallion_expired"),
        });
        _flourishController = face.Node.AddComponent<UIFlourish>();
        _animator = face.Node.Animator(s => s
            .On(COLLECT_ANIMATION_TRIGGER, Clips.Squash(goal.Node, 0.18f, 0.18f))
            .On(STEP_COMPLETE_ANIMATION_TRIGGER, Clips.Pop(face.Node, 0.35f, 0.25f)));
        var pill = Kit.Image(node, "TimerPill", UiStyle.Pill, new Point2(190, 48));
        pill.RaycastTarget = false;
        pill.Box.AnchorAt(new Point2(0.5f, 0));
        pill.Box.AnchoredPosition = new Point2(0, 26);
        _timerText = Kit.Label(pill.Node, "", TextSize.Pill, colour: UiStyle.TextDark);
        _timerText.OutlineColour = Rgba.Clear;
        _timerText.Box.Stretch(8, 4, 8, 4);
        _readyTextObject = Caption(pill.Node, EventStrings.Get("collection_ready"), Palette.Ready);
        _expiredTextObject = Caption(pill.Node, EventStrings.Get("collection_ended"), Palette.Ended);
        var badge = Kit.Badge(node, 0);
        var badgeBox = badge.Node.GetComponent<RectBox>()!;
        badgeBox.AnchorAt(new Point2(1, 1));
        badgeBox.AnchoredPosition = new Point2(-22, -22);
        foreach (var location in new[] { EventDialogFactory.IconLocation.LEFT, EventDialogFactory.IconLocation.RIGHT, EventDialogFactory.IconLocation.PROGRESSBAR })
            _notifierInfos.Add(new EventIconNotifierInfo { IconLocation = location, NotifierParentObject = badge.Node, NotifierText = badge.Text });
        badge.Node.SetActive(false);
        _flyingItemSystem = CollectionEventFlyingItemSystem.Build(node, goal.Node);
        _flyingItemSpawnSfx = "";
        _eventStepCompleteSFX = "event_step_complete";
    }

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
