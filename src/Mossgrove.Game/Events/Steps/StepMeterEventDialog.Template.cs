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
    // Light, so that a notch reads both on the meter's dark track and on its green fill.
    private static readonly Rgba NotchColour = Palette.Cream.WithAlpha(0.8f);
    private static readonly Rgba StemColour = Palette.GoldInk.WithAlpha(0.75f);
    private const string Stem = "Stem";
    private const float BarHeight = 64;
    // The middles of the meter and of the gifts' row, in the meter's box.
    private const float BarTop = -50;
    private const float GiftsRow = 60;
    // From the meter's top edge up past the foot of the gift at its smallest, ending behind it; its middle from the gift's.
    private const float StemHeight = GiftsRow - GiftSize * LeastGiftScale / 2 - BarTop - BarHeight / 2 + 20;
    private const float StemMiddle = BarTop + BarHeight / 2 + StemHeight / 2 - GiftsRow;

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
        dialog._eventStepProgressSlider = Kit.Bar(track.Node, 0, new Point2(MeterWidth, BarHeight));
        dialog._eventStepProgressSlider.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, BarTop);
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
        gifts.AnchoredPosition = new Point2(0, GiftsRow);
        for (var i = 0; i < Gifts; i++)
        {
            var index = i;
            var icon = LevelCollectionEventStepIcon.Build(gifts.Node, i, theme);
            // The gift stands on a stem rising from the meter's top edge where its step ends: where short first
            // steps push gifts apart, each still stands on the mark of what it needs. It goes with its gift.
            var stem = Kit.Image(icon.Button.Node, Stem, UiStyle.Pill, new Point2(8, StemHeight), ImageType.Simple);
            stem.RaycastTarget = false;
            stem.Colour = StemColour;
            stem.Node.SetAsFirstSibling();
            stem.Box.AnchoredPosition = new Point2(0, StemMiddle);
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

    /// <summary>Places the gifts where their steps end on the whole meter, once the event's goals are known.</summary>
    public void PlaceGifts(IStepMeterOrganizer steps) => PlaceGifts(_collectionStepIcons, _eventStepDescriptionPanels, _stepNotches,
        steps.MeterSteps.Length, steps.GetCumulativeStepProgressRequired, steps.GetTotalCumulativeStepProgressRequired());

    /// <summary>
    /// Hides each notch the meter's count stands over, and shows the rest again: seen between the count's figures, a
    /// notch read as one more stroke of them.
    /// </summary>
    private void KeepNotchesOffTheCount(int steps)
    {
        if (_eventStepProgressText is not { } count)
            return;
        var words = count.Block.Bounds;
        var (from, to) = (count.Box.LocalToScreen(words.Min).X, count.Box.LocalToScreen(words.Max).X);
        // Room kept between the count's outline and a notch, in screen pixels for the meter's own units.
        var air = 12 * count.Box.ScreenBounds.Width / Math.Max(1, count.Box.Rect.Width);
        for (var i = 0; i < _stepNotches.Count; i++)
        {
            var at = _stepNotches[i].GetComponent<RectBox>()!.ScreenBounds;
            _stepNotches[i].SetActive(i < steps - 1 && (at.XMax < Math.Min(from, to) - air || at.X > Math.Max(from, to) + air));
        }
    }

    /// <summary>The most of its square box's width a gift's picture takes (the purple and the gold ones).</summary>
    public const float DrawnGiftShare = 0.88f;

    /// <summary>The least distance between two full-size gifts' middles: a drawn gift's width and a little air.</summary>
    public const float GiftSpacing = GiftSize * DrawnGiftShare + 10;

    /// <summary>A gift's box on the meter at full size.</summary>
    public const float GiftSize = LevelCollectionEventStepIcon.GiftSize;

    /// <summary>How small gifts may grow so that each still stands on its own mark where step ends lie close.</summary>
    public const float LeastGiftScale = 0.65f;

    /// <summary>
    /// Gifts and their cards along a meter of <see cref="MeterWidth"/>, each standing where its step ends, the point the
    /// fill reaches as the gift turns ready, with a notch there on the meter. Where step ends lie closer than
    /// <see cref="GiftSpacing"/> all the gifts grow smaller, down to <see cref="LeastGiftScale"/>, so that each still
    /// stands over its own mark; only ends closer still move their gifts apart, each as little as it can, the notch and
    /// the stem keeping the mark where each one is won.
    /// </summary>
    public static void PlaceGifts(IReadOnlyList<LevelCollectionEventStepIcon> icons, IReadOnlyList<LevelCollectionEventStepDescriptionsPanel> panels,
        IReadOnlyList<SceneNode> notches, int steps, Func<int, int> cumulativeGoal, int totalGoal)
    {
        var total = Math.Max(1, totalGoal);
        float At(float share) => share * MeterWidth - MeterWidth / 2;
        var shown = Math.Min(steps, icons.Count);
        var ends = new float[shown];
        for (var i = 0; i < shown; i++)
            ends[i] = At(Math.Clamp((float)cumulativeGoal(i) / total, 0, 1));
        var closest = float.MaxValue;
        for (var i = 1; i < shown; i++)
            closest = Math.Min(closest, ends[i] - ends[i - 1]);
        var scale = Math.Clamp(closest / GiftSpacing, LeastGiftScale, 1);
        var places = Spread(ends, GiftSpacing * scale, -MeterWidth / 2, MeterWidth / 2);
        for (var i = 0; i < icons.Count; i++)
        {
            icons[i].Node.SetActive(i < shown);
            if (i < notches.Count)
                notches[i].SetActive(i < shown - 1);
            if (i >= shown)
                continue;
            var box = icons[i].GetComponent<RectBox>()!;
            box.AnchoredPosition = new Point2(places[i], 0);
            box.SizeDelta = new Point2(GiftSize * scale, GiftSize * scale);
            if (icons[i].Button.Node.Find(Stem)?.GetComponent<RectBox>() is { } stem)
                stem.AnchoredPosition = new Point2(ends[i] - places[i], stem.AnchoredPosition.Y);
            var panel = panels[i].GetComponent<RectBox>()!;
            panel.AnchoredPosition = new Point2(Math.Clamp(places[i], -200, 200), panel.AnchoredPosition.Y);
            if (i < notches.Count && i < shown - 1)
                notches[i].GetComponent<RectBox>()!.AnchoredPosition = new Point2(ends[i], 0);
        }
    }

    /// <summary>
    /// Places in order, at least <paramref name="spacing"/> apart and inside [<paramref name="low"/>, <paramref name="high"/>],
    /// as near their wished places as that allows: a run of places too close together stands about the run's own middle.
    /// </summary>
    public static float[] Spread(IReadOnlyList<float> wished, float spacing, float low, float high)
    {
        var n = wished.Count;
        if (n == 0)
            return Array.Empty<float>();
        spacing = n > 1 ? Math.Min(spacing, (high - low) / (n - 1)) : spacing;
        // Take each place less its share of the spacing; those must rise, so merge falling neighbours into runs that
        // share their mean (each run's places are then evenly spaced about the run's wished middle).
        var starts = new List<int>();
        var means = new List<float>();
        var sizes = new List<int>();
        for (var i = 0; i < n; i++)
        {
            starts.Add(i);
            means.Add(wished[i] - i * spacing);
            sizes.Add(1);
            while (means.Count > 1 && means[^2] > means[^1])
            {
                var size = sizes[^2] + sizes[^1];
                var mean = (means[^2] * sizes[^2] + means[^1] * sizes[^1]) / size;
                starts.RemoveAt(starts.Count - 1);
                means.RemoveAt(means.Count - 1);
                sizes.RemoveAt(sizes.Count - 1);
                means[^1] = mean;
                sizes[^1] = size;
            }
        }
        var places = new float[n];
        for (var r = 0; r < starts.Count; r++)
            for (var i = starts[r]; i < starts[r] + sizes[r]; i++)
                places[i] = means[r] + i * spacing;
        // Then keep the row inside its ends, pushing inwards from whichever end it crosses.
        for (var i = 0; i < n; i++)
            places[i] = Math.Max(places[i], i == 0 ? low : places[i - 1] + spacing);
        for (var i = n - 1; i >= 0; i--)
            places[i] = Math.Min(places[i], i == n - 1 ? high : places[i + 1] - spacing);
        return places;
    }
}
