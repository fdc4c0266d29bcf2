using Mossgrove.Engine;
using Mossgrove.Shop;

namespace Mossgrove.UI;

public sealed partial class IAPPurchaseCompleteDialogController
{
    private const float BaseHeight = 760;
    private const float LineHeight = 64;

    /// <summary>
    /// The thanks for a known product (its picture in a glow with a check on it, its name, a column for its lines)
    /// beside the generic thanks with a check, over the foot button.
    /// </summary>
    internal static IAPPurchaseCompleteDialogController Build(SceneNode parent, Func<SceneNode, SceneNode> genericContent)
    {
        var dialog = Build<IAPPurchaseCompleteDialogController>(parent, "purchase_complete_title", new Point2(860, BaseHeight));
        dialog._genericContent = genericContent(dialog.Frame.Content.Node);
        var product = Kit.Box(dialog.Frame.Content.Node, "Product");
        product.Stretch(0, 150, 0, 0);
        dialog._productContent = product.Node;
        var glow = Kit.Image(product.Node, "Glow", "ui/glow", new Point2(320, 320), ImageType.Simple);
        glow.RaycastTarget = false;
        glow.Box.AnchorAt(new Point2(0.5f, 1));
        glow.Box.AnchoredPosition = new Point2(0, 30);
        dialog._productPicture = Kit.Image(product.Node, "Picture", Icons.Coin, new Point2(230, 230), ImageType.Simple);
        dialog._productPicture.PreserveAspect = true;
        dialog._productPicture.RaycastTarget = false;
        dialog._productPicture.Box.AnchorAt(new Point2(0.5f, 1));
        dialog._productPicture.Box.AnchoredPosition = new Point2(0, -5);
        var check = Kit.Image(product.Node, "Check", "icons/check", new Point2(96, 96), ImageType.Simple);
        check.PreserveAspect = true;
        check.RaycastTarget = false;
        check.Box.AnchorAt(new Point2(0.5f, 1));
        check.Box.AnchoredPosition = new Point2(115, -150);
        dialog._productTitle = Kit.Label(PopupKit.Hanging(product.Node, "Name", new Point2(720, 84), -250).Node, "", TextSize.ItemName, Rgba.Clear, UiStyle.TextDark);
        dialog._productTitle.Box.Stretch();
        dialog._productLines = PopupKit.Stack(product.Node, "Lines", -350, 4, 560);
        product.Node.SetActive(false);
        dialog.FootButton("Collect");
        return dialog;
    }

    private const float LineWidth = 560, LineTextLeft = 76;

    private static RectBox Line(SceneNode column, BundleContents.Line line)
    {
        var row = Kit.Box(column, "Line", new Point2(LineWidth, LineHeight - 4));
        BundleContents.DrawLine(row.Node, line, 56, LineTextLeft, TextSize.Standing);
        return row;
    }

    /// <summary>
    /// The lines take the width of the longest, so that they stand as one block under the product's name, their
    /// icons in a column; at the full width a lone short line sat left of the middle.
    /// </summary>
    private static void FitLines(IReadOnlyList<RectBox> rows)
    {
        if (rows.Count == 0)
            return;
        var widest = rows.Max(r => LineTextLeft + (r.Node.GetComponentInChildren<Label>()?.PreferredSize.X ?? 0));
        foreach (var row in rows)
            row.SizeDelta = new Point2(Math.Min(LineWidth, widest), row.SizeDelta.Y);
    }
}
