using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class WatchAdsEventDialog
{
    private const int Gifts = 6;

    /// <summary>
    /// The banner with the hedgehog by its screen, one long meter with the little screen at its start and a gift at
    /// each step's share of the whole, a card per gift listing what it holds, the line saying how many ads the next
    /// gift needs, and the watch or claim button at the bottom.
    /// </summary>
    public static readonly Template<WatchAdsEventDialog> Template = new(WatchAdsEventContent.EventDialogKey, (node, dialog) =>
    {
        var theme = WatchAdsEventContent.Theme;
        var content = CollectionEventDialogFrame.Build(node, dialog, theme, new Point2(940, 1480), out var title);
        dialog._eventTitleText = title;
        dialog._timerView = CollectionEventArt.Banner(content, theme, 0);
        var width = LevelCollectionEventDialog.MeterWidth;
        var track = Kit.Box(content, "Meter", new Point2(width, 260));
        track.AnchorAt(new Point2(0.5f, 1));
        track.AnchoredPosition = new Point2(0, -520);
        dialog._eventStepProgressSlider = Kit.Bar(track.Node, 0, new Point2(width, 64));
        dialog._eventStepProgressSlider.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, -50);
        dialog._eventStepProgressText = dialog._eventStepProgressSlider.Caption;
        dialog._progressTrackerImage = PopupKit.Picture(track.Node, "Tracker", theme.Prop, new Point2(120, 120));
        dialog._progressTrackerImage.Box.AnchoredPosition = new Point2(-width / 2 - 30, -50);
        var gifts = Kit.Box(track.Node, "Gifts", new Point2(width, 150));
        gifts.AnchoredPosition = new Point2(0, 60);
        for (var i = 0; i < Gifts; i++)
        {
            var index = i;
            var icon = LevelCollectionEventStepIcon.Build(gifts.Node, i, theme);
            icon.Button.OnClick.AddListener(() => dialog.OnClickViewDescription(index));
            dialog._collectionStepIcons.Add(icon);
            dialog._eventStepDescriptionPanels.Add(LevelCollectionEventStepDescriptionsPanel.Build(content, i));
        }
        dialog._eventDescription = PopupKit.Body(content, "", new Point2(800, 110));
        dialog._eventDescription.Box.ParentBox!.AnchorAt(new Point2(0.5f, 0));
        dialog._eventDescription.Box.ParentBox!.AnchoredPosition = new Point2(0, 260);
        dialog._eventDescriptionString = EventStrings.Get("watch_ads_description");
        dialog._canClaimRewardString = EventStrings.Get("watch_ads_can_claim");
        dialog._watchAdButtonString = EventStrings.Get("watch_ads_watch");
        dialog._nextAdInButtonString = "watch_ads_next_in";
        var buttons = Kit.Box(content, "Buttons", new Point2(820, 160));
        buttons.AnchorAt(new Point2(0.5f, 0));
        buttons.AnchoredPosition = new Point2(0, 40);
        dialog._watchAdButton = Kit.Button(buttons.Node, dialog._watchAdButtonString, ButtonStyle.Green, new Point2(520, 150));
        dialog._watchAdButton.Node.Name = "watch_ads_watch";
        dialog._watchAdButton.OnClick.AddListener(dialog.OnWatchAdsButtonPressed);
        dialog._watchAdButtonText = dialog._watchAdButton.Node.GetComponentInChildren<Label>(true);
        var play = Kit.Image(dialog._watchAdButton.Node, "Play", "icons/play", new Point2(64, 64), ImageType.Simple);
        play.RaycastTarget = false;
        play.Box.AnchorAt(new Point2(0, 0.5f));
        play.Box.AnchoredPosition = new Point2(62, 4);
        dialog._watchAdPlayIcon = play.Node;
        dialog._acceptRewardsButton = Kit.Button(buttons.Node, EventStrings.Get("watch_ads_claim"), ButtonStyle.Orange, new Point2(440, 150));
        dialog._acceptRewardsButton.Node.Name = "watch_ads_claim";
        dialog._acceptRewardsButton.OnClick.AddListener(dialog.OnClickAcceptRewards);
        dialog._acceptRewardsButton.Node.SetActive(false);
    });

    private void PlaceGifts(WatchAdsEventOrganizer organizer) => LevelCollectionEventDialog.PlaceGifts(_collectionStepIcons, _eventStepDescriptionPanels,
        organizer.WatchAdsEventData.TypedEventSteps.Length, organizer.GetCumulativeStepProgressRequired, organizer.GetTotalCumulativeStepProgressRequired());
}
