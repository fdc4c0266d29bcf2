using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public abstract partial class StepMeterEventDialog
{
    private const int Gifts = 6;
    public const float MeterWidth = 700;

    // The window closes round what it holds, from the top of its content down: the banner, the gifts over the
    // meter, the place of a gift's card (the line saying how far the next gift is stands in it while no card
    // shows), the buttons. A taller window left bands of empty cream above and below the meter.
    private const float MeterTop = -370;
    public const float CardTop = -600;
    private const float CardHeight = 250;
    private const float ButtonsTop = CardTop - CardHeight - 15;
    private const float ButtonHeight = 150;
    private const float BottomMargin = 40;
    private static readonly Rgba NotchColour = new(0.36f, 0.22f, 0.1f, 0.55f);

    /// <summary>
    /// The window's height: its content (the buttons' row stands <see cref="BottomMargin"/> above the content's foot
    /// and holds the buttons' middles on its lower edge) and the frame's rim and ribbon room.
    /// </summary>
    public static float WindowHeight => -ButtonsTop + ButtonHeight / 2 + BottomMargin
        + 2 * UiStyle.FrameInset + UiStyle.ContentPadding + UiStyle.RibbonSize.Y * 0.6f;

    /// <summary>
    /// The event's frame and banner, one long meter with the goal piece at its start and a gift at each step's share
    /// of the whole, a card per gift listing what it holds and the line saying how far the next gift is. Returns the
    /// row at the bottom, where the event puts its action and <see cref="AddCollectButton"/>.
    /// </summary>
    protected static SceneNode BuildMeter(SceneNode node, StepMeterEventDialog dialog, CollectionEventTheme theme, string descriptionKey, string canClaimKey)
    {
        var content = CollectionEventDialogFrame.Build(node, dialog, theme, new Point2(940, WindowHeight), out var title);
        dialog._eventTitleText = title;
        dialog._timerView = CollectionEventArt.Banner(content, theme, 0);
        // The meter sits a little right of the middle, so that the goal piece at its start and the last gift at its end
        // both stand inside the window's cream.
        var track = Kit.Box(content, "Meter", new Point2(MeterWidth, 260));
        track.AnchorAt(new Point2(0.5f, 1));
        track.AnchoredPosition = new Point2(12, MeterTop);
        dialog._eventStepProgressSlider = Kit.Bar(track.Node, 0, new Point2(MeterWidth, 64));
        dialog._eventStepProgressSlider.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, -50);
        dialog._eventStepProgressText = dialog._eventStepProgressSlider.Caption;
        dialog._progressTrackerImage = PopupKit.Picture(track.Node, "Tracker", theme.Prop, new Point2(110, 110));
        dialog._progressTrackerImage.Box.AnchoredPosition = new Point2(-MeterWidth / 2 - 15, -50);
        // Made before the cards, so that a gift's card, shown in the line's place, lies over it.
        dialog._eventDescription = PopupKit.Body(content, "", new Point2(800, 110));
        dialog._eventDescription.Box.ParentBox!.AnchorAt(new Point2(0.5f, 1));
        dialog._eventDescription.Box.ParentBox!.AnchoredPosition = new Point2(0, CardTop - (CardHeight - 110) / 2);
        dialog._eventDescriptionString = EventStrings.Get(descriptionKey);
        dialog._canClaimRewardString = EventStrings.Get(canClaimKey);
        // A notch where each step ends, under the caption, so that the stretch a gift stands over reads as its own.
        var bar = dialog._eventStepProgressSlider.Node;
        for (var i = 0; i < Gifts - 1; i++)
        {
            var notch = Kit.Image(bar, "Notch" + i, UiStyle.Pill, new Point2(8, 44), ImageType.Simple);
            notch.RaycastTarget = false;
            notch.Colour = NotchColour;
            notch.Node.SiblingIndex = dialog._eventStepProgressSlider.Caption.Node.SiblingIndex;
            dialog._stepNotches.Add(notch.Node);
        }
        var gifts = Kit.Box(track.Node, "Gifts", new Point2(MeterWidth, 150));
        gifts.AnchoredPosition = new Point2(0, 60);
        for (var i = 0; i < Gifts; i++)
        {
            var index = i;
            var icon = LevelCollectionEventStepIcon.Build(gifts.Node, i, theme);
            icon.Button.OnClick.AddListener(() => dialog.OnClickViewDescription(index));
            dialog._collectionStepIcons.Add(icon);
            dialog._eventStepDescriptionPanels.Add(LevelCollectionEventStepDescriptionsPanel.Build(content, i, CardTop));
        }
        var buttons = Kit.Box(content, "Buttons", new Point2(820, 160));
        buttons.AnchorAt(new Point2(0.5f, 0));
        buttons.AnchoredPosition = new Point2(0, BottomMargin);
        return buttons.Node;
    }

    /// <summary>The orange collect button beside the event's action, hidden until a step is full.</summary>
    protected static void AddCollectButton(SceneNode buttons, StepMeterEventDialog dialog, string key, Action onClick)
    {
        dialog._acceptRewardsButton = Kit.Button(buttons, EventStrings.Get(key), ButtonStyle.Orange, new Point2(440, 150));
        dialog._acceptRewardsButton.Node.Name = key;
        dialog._acceptRewardsButton.OnClick.AddListener(onClick);
        dialog._acceptRewardsButton.Node.SetActive(false);
    }

    /// <summary>Places the gifts over their steps' stretches of the whole meter, once the event's goals are known.</summary>
    public void PlaceGifts(IStepMeterOrganizer steps) => PlaceGifts(_collectionStepIcons, _eventStepDescriptionPanels, _stepNotches,
        steps.MeterSteps.Length, steps.GetCumulativeStepProgressRequired, steps.GetTotalCumulativeStepProgressRequired());

    /// <summary>
    /// Gifts and their cards along a meter of <see cref="MeterWidth"/>, each over the middle of its step's stretch of the
    /// goals added up, with a notch where the stretch ends. Standing at the ends, the row began a step in from the
    /// meter's start and ran to its very end, and sat right of the window's middle.
    /// </summary>
    public static void PlaceGifts(IReadOnlyList<LevelCollectionEventStepIcon> icons, IReadOnlyList<LevelCollectionEventStepDescriptionsPanel> panels,
        IReadOnlyList<SceneNode> notches, int steps, Func<int, int> cumulativeGoal, int totalGoal)
    {
        var total = Math.Max(1, totalGoal);
        float At(float share) => share * MeterWidth - MeterWidth / 2;
        for (var i = 0; i < icons.Count; i++)
        {
            var icon = icons[i];
            icon.Node.SetActive(i < steps);
            if (i < notches.Count)
                notches[i].SetActive(i < steps - 1);
            if (i >= steps)
                continue;
            var start = i == 0 ? 0f : (float)cumulativeGoal(i - 1) / total;
            var end = (float)cumulativeGoal(i) / total;
            var x = At((start + end) / 2);
            icon.GetComponent<RectBox>()!.AnchoredPosition = new Point2(x, 0);
            var panel = panels[i].GetComponent<RectBox>()!;
            panel.AnchoredPosition = new Point2(Math.Clamp(x, -200, 200), panel.AnchoredPosition.Y);
            if (i < notches.Count && i < steps - 1)
                notches[i].GetComponent<RectBox>()!.AnchoredPosition = new Point2(At(end), 0);
        }
    }
}

