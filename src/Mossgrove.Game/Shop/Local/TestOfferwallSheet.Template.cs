using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.UI;

namespace Mossgrove.Shop;

public sealed partial class TestOfferwallSheet
{
    public static Template<TestOfferwallSheet> Template { get; } = new("TestOfferwallSheet", (node, sheet) =>
    {
        node.AddComponent<RectBox>().Stretch();
        var frame = PopupKit.Plain(node, "test_offerwall_title", new Point2(920, 1300), order: 980);
        frame.Canvas.Enabled = false;
        sheet._frame = frame;
        frame.Close.OnClick.RemoveAllListeners();
        frame.Close.OnClick.AddListener(() => sheet.Choose(null));
        frame.Close.Node.Name = "CloseOffers";
        var content = frame.Content;

        var notice = Kit.Image(content.Node, "Notice", "ui/button_orange", new Point2(780, 150));
        notice.RaycastTarget = false;
        SheetLayout.Place(notice.Box, 0.5f, 1, 0, -70);
        Kit.Label(notice.Node, "These are test offers.\nNothing is installed or tracked.", TextSize.Detail, ButtonStyle.Orange.LabelOutline)
            .Box.Stretch(30, 18, 30, 22);

        for (var i = 0; i < LocalOfferwall.Offers.Count; i++)
        {
            var offer = LocalOfferwall.Offers[i];
            var row = Kit.Image(content.Node, "Offer" + (i + 1), UiStyle.Pill, new Point2(800, 200));
            row.RaycastTarget = false;
            SheetLayout.Place(row.Box, 0.5f, 1, 0, -270 - i * 230);
            var task = Kit.Label(row.Node, offer.Task, TextSize.Caption, Rgba.Clear, UiStyle.TextDark);
            task.Box.Stretch(40, 20, 340, 20);
            var button = Kit.Button(row.Node, "", ButtonStyle.Green, new Point2(280, 130));
            button.Node.Name = "Do" + (i + 1);
            var box = button.Node.GetComponent<RectBox>()!;
            box.AnchorAt(new Point2(1, 0.5f));
            box.AnchoredPosition = new Point2(-30, 0);
            var label = button.Node.GetComponentInChildren<Label>(true)!;
            label.Text = "+" + offer.Amount.ToString("#,##0", CultureInfo.InvariantCulture);
            label.Box.Stretch(104, 20, 22, 24);
            var coin = Kit.Image(button.Node, "Coin", Icons.Coin, new Point2(80, 80), ImageType.Simple);
            coin.RaycastTarget = false;
            coin.Box.AnchorAt(new Point2(0, 0.5f));
            coin.Box.AnchoredPosition = new Point2(18, 4);
            button.OnClick.AddListener(() => sheet.Choose(offer));
        }
    });

}
