using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public sealed partial class WatchAdsEventDialog
{
    /// <summary>
    /// The banner with the hedgehog by its screen, the meter of every step with the little screen at its start, and
    /// the watch button with its play mark, or claim.
    /// </summary>
    public static readonly Template<WatchAdsEventDialog> Template = new(WatchAdsEventContent.EventDialogKey, (node, dialog) =>
    {
        var buttons = BuildMeter(node, dialog, WatchAdsEventContent.Theme, "watch_ads_description", "watch_ads_can_claim");
        dialog._watchAdButtonString = EventStrings.Get("watch_ads_watch");
        dialog._nextAdInButtonString = "watch_ads_next_in";
        dialog._actionButton = dialog._watchAdButton = Kit.Button(buttons, dialog._watchAdButtonString, ButtonStyle.Green, new Point2(520, 150));
        dialog._actionButton.Node.Name = "watch_ads_watch";
        dialog._actionButton.OnClick.AddListener(dialog.OnWatchAdsButtonPressed);
        dialog._watchAdButtonText = dialog._actionButton.Node.GetComponentInChildren<Label>(true);
        var play = Kit.Image(dialog._actionButton.Node, "Play", "icons/play", new Point2(64, 64), ImageType.Simple);
        play.RaycastTarget = false;
        play.Box.AnchorAt(new Point2(0, 0.5f));
        play.Box.AnchoredPosition = new Point2(62, 4);
        dialog._watchAdPlayIcon = play.Node;
        AddCollectButton(buttons, dialog, "watch_ads_claim", dialog.OnClickAcceptRewards);
    });
}
