/*
 * Builds the purchase sheet's nodes and fills the fields that Ask writes for each product. Every
 * way out goes through Choose, which completes the task Ask returned to the store.
 */
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.UI;
using static Mossgrove.Shop.SheetLayout;

namespace Mossgrove.Shop;

public sealed partial class TestPurchaseSheet
{
    public static Template<TestPurchaseSheet> Template { get; } = new("TestPurchaseSheet", (node, sheet) =>
    {
        // Closing counts as Cancel rather than as no answer, or the store would be left awaiting a
        // task that nothing completes.
        var frame = sheet._frame = Frame(node, "test_purchase_title", new Point2(920, 1240), "This is a test purchase.\nNo money is charged.",
            () => sheet.Choose(TestPurchaseChoice.Cancel));
        var content = frame.Content;

        sheet._picture = Kit.Image(content.Node, "Picture", Icons.Coin, new Point2(260, 260), ImageType.Simple);
        sheet._picture.PreserveAspect = true;
        Place(sheet._picture.Box, 0.5f, 1, 0, -250);
        sheet._product = Kit.Label(content.Node, "", TextSize.Subtitle, Rgba.Clear, UiStyle.TextDark);
        sheet._product.Box.Stretch(0, 0, 0, 0);
        Band(sheet._product.Box, -560, 80);
        sheet._price = Kit.Label(content.Node, "", UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        Band(sheet._price.Box, -640, 60);

        // Two rows of two: at 340 wide, centres at -190 and 190 leave 40 between the columns.
        Choice(content, sheet, "Buy", ButtonStyle.Green, TestPurchaseChoice.Buy, -190, 330);
        Choice(content, sheet, "Defer", ButtonStyle.Orange, TestPurchaseChoice.Defer, 190, 330);
        Choice(content, sheet, "Fail", ButtonStyle.Red, TestPurchaseChoice.Fail, -190, 160);
        Choice(content, sheet, "Cancel", ButtonStyle.Grey, TestPurchaseChoice.Cancel, 190, 160);
    });

    /// <summary>
    /// As y less 160 is the button's foot, 330 gives 170, which is 30 above the lower row's top at
    /// 140.
    /// </summary>
    private static void Choice(RectBox content, TestPurchaseSheet sheet, string label, ButtonLook style, TestPurchaseChoice choice, float x, float y)
    {
        var button = Kit.Button(content.Node, label, style, new Point2(340, 140));
        Place(button.Node.GetComponent<RectBox>()!, 0.5f, 0, x, y - 160);
        button.OnClick.AddListener(() => sheet.Choose(choice));
    }
}
