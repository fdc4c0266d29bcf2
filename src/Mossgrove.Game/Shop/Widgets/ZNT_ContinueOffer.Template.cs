using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Shop;

public sealed partial class ZNT_ContinueOffer
{
    /// <summary>The store button with its price, and beside it the root the web checkout's button goes in.</summary>
    public static Template<ZNT_ContinueOffer> Template { get; } = new("ContinueOffer", (node, offer) =>
    {
        node.AddComponent<RectBox>().SizeDelta = UiStyle.ButtonSize;
        var normal = Kit.Box(node, "Normal");
        normal.Stretch();
        offer._purchaseButton = Kit.Button(normal.Node, "", ButtonStyle.Green);
        offer._priceText = offer._purchaseButton.Node.GetComponentInChildren<Label>(true);
        var web = Kit.Box(node, "WebPayment");
        web.Stretch();
        // The web checkout's own button: the same green face, its price filled by the checkout. Only a finished
        // checkout runs its success action, never the press itself; with no checkout the root stays hidden.
        var webButton = Kit.Button(web.Node, "", ButtonStyle.Green);
        offer._webPaymentButton = webButton.Node.AddComponent<WebPaymentButton>();
        offer._webPaymentButton.Configure(webButton.Node.GetComponentInChildren<Label>(true)!);
        web.Node.SetActive(false);
        offer._buttonRoot_Normal = normal.Node;
        offer._buttonRoot_WebPayment = web.Node;
    });
}
