/*
 * Builds the offerwall panel with one row for each entry of LocalOfferwall.Offers. The rows are
 * made once, here, and Show only reveals them, so a later change to the list would not appear.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.UI;

namespace Mossgrove.Shop;

public sealed partial class TestOfferwallSheet
{
    public static Template<TestOfferwallSheet> Template { get; } = new("TestOfferwallSheet", (node, sheet) =>
    {
        var frame = sheet._frame = SheetLayout.Frame(node, "test_offerwall_title", new Point2(920, 1300), "These are test offers.\nNothing is installed or tracked.",
            () => sheet.Choose(null), "CloseOffers");
        var content = frame.Content;

        var offers = PopupKit.Stack(content.Node, "Offers", -270, 30, 800);
        for (var i = 0; i < LocalOfferwall.Offers.Count; i++)
        {
            // Declared inside the loop so that each row's listener keeps its own offer; reading
            // the list by i at the tap would use the counter's final value, past the end.
            var offer = LocalOfferwall.Offers[i];
            var row = Kit.Image(offers.Node, "Offer" + (i + 1), UiStyle.Pill, new Point2(800, 200));
            row.RaycastTarget = false;
            var task = Kit.Label(row.Node, offer.Task, TextSize.Caption, Rgba.Clear, UiStyle.TextDark);
            // The 340 on the right clears the button, which takes 280 plus its 30 margin.
            task.Box.Stretch(40, 20, 340, 20);
            var button = Kit.Button(row.Node, "", ButtonStyle.Green, new Point2(280, 130));
            button.Node.Name = "Do" + (i + 1);
            var box = button.Node.GetComponent<RectBox>()!;
            box.AnchorAt(new Point2(1, 0.5f));
            box.AnchoredPosition = new Point2(-30, 0);
            var label = button.Node.GetComponentInChildren<Label>(true)!;
            // Grouped the same in every locale: 1500 reads "+1,500".
            label.Text = "+" + offer.Amount.ToString("#,##0", CultureInfo.InvariantCulture);
            // Starts at 104 to clear the coin, which ends at 18 + 80 = 98.
            label.Box.Stretch(104, 20, 22, 24);
            var coin = Kit.Image(button.Node, "Coin", Icons.Coin, new Point2(80, 80), ImageType.Simple);
            coin.RaycastTarget = false;
            coin.Box.AnchorAt(new Point2(0, 0.5f));
            coin.Box.AnchoredPosition = new Point2(18, 4);
            button.OnClick.AddListener(() => sheet.Choose(offer));
        }
    });

}
