/*
 * Builds the checkout page's nodes and fills the sheet's fields, leaving product and price blank
 * until Show writes an order into them. Each button ends in the sheet's Choose, which ignores a
 * tap when no order is open.
 */
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.UI;
using static Mossgrove.Shop.SheetLayout;

namespace Mossgrove.Shop;

public sealed partial class TestCheckoutSheet
{
    public static Template<TestCheckoutSheet> Template { get; } = new("TestCheckoutSheet", (node, sheet) =>
    {
        // Closing passes null, so Choose settles nothing and no return link is raised; only the
        // focus comes back.
        var frame = sheet._frame = Frame(node, "test_checkout_title", new Point2(920, 1240), "This is a test checkout.\nNo money is charged.",
            () => sheet.Choose(null), "CloseCheckout");
        var content = frame.Content;

        sheet._picture = Kit.Image(content.Node, "Picture", Icons.Coin, new Point2(240, 240), ImageType.Simple);
        sheet._picture.PreserveAspect = true;
        Place(sheet._picture.Box, 0.5f, 1, 0, -240);
        sheet._product = Kit.Label(content.Node, "", TextSize.Subtitle, Rgba.Clear, UiStyle.TextDark);
        Band(sheet._product.Box, -530, 80);
        sheet._price = Kit.Label(content.Node, "", UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        Band(sheet._price.Box, -605, 60);
        var page = Kit.Label(content.Node, "Paid outside the store, on the web", UiStyle.SmallSize, Rgba.Clear, UiStyle.TextDark);
        Band(page.Box, -665, 50);

        // Pay's foot is at 340 - 160 = 180, which leaves 40 over the lower row's top at 140.
        Choice(content, sheet, "Pay", ButtonStyle.Green, LocalCheckoutState.Paid, 0, 340, new Point2(560, 150));
        Choice(content, sheet, "Decline", ButtonStyle.Red, LocalCheckoutState.Declined, -190, 160, new Point2(340, 140));
        Choice(content, sheet, "Cancel", ButtonStyle.Grey, LocalCheckoutState.Cancelled, 190, 160, new Point2(340, 140));
    });

    /// <summary>
    /// The box hangs by its bottom centre, and 160 is taken off y, so a y of 160 rests on the
    /// content's foot.
    /// </summary>
    private static void Choice(RectBox content, TestCheckoutSheet sheet, string label, ButtonLook style, LocalCheckoutState choice, float x, float y, Point2 size)
    {
        var button = Kit.Button(content.Node, label, style, size);
        button.Node.Name = label;
        Place(button.Node.GetComponent<RectBox>()!, 0.5f, 0, x, y - 160);
        button.OnClick.AddListener(() => sheet.Choose(choice));
    }
}
