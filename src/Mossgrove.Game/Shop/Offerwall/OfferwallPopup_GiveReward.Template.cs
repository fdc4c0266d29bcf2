/*
 * Builds the reward dialog's node tree and hands its picture and amount label to the controller's
 * private fields. Both stay blank until SetRewardInformation writes the amount and starts the
 * picture download.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Shop;

public sealed partial class OfferwallPopup_GiveReward
{
    public static OfferwallPopup_GiveReward Build()
    {
        var dialog = OfferwallDialogs.Frame<OfferwallPopup_GiveReward>("OfferwallRewardPopup", "offerwall_reward_title", new Point2(860, 1000), out var frame);
        var column = PopupKit.Column(frame, 30);
        // Sized so that the collect button stands inside the frame, under the amount and the words.
        var hero = Kit.Box(column, "Reward", new Point2(360, 360));
        var glow = Kit.Image(hero.Node, "Glow", "ui/glow", new Point2(360, 360), ImageType.Simple);
        glow.RaycastTarget = false;
        var picture = Kit.Box(hero.Node, "Picture", new Point2(260, 260)).Node.AddComponent<RawImage>();
        picture.RaycastTarget = false;
        dialog._rewardImage = picture;
        var amount = PopupKit.Heading(column, "", new Point2(700, 120), TextSize.Earned);
        // AmountText reads the first entry of this list, and UpdateCashAmountTexts writes to each
        // label in it.
        dialog._cashAmountTexts.Add(amount);
        PopupKit.Body(column, "An offer you completed has paid out.", new Point2(720, 110));
        // Collecting is the same as closing: CloseDialog credits the reward and takes it off the
        // queue.
        PopupKit.Button(column, "offerwall_collect", ButtonStyle.Green, dialog.CloseDialog);
        return PopupKit.Done(dialog);
    }
}
