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
        // The web checkout's own button with its bonus: only a finished checkout runs its success action, never
        // the press itself; where the web checkout may not show, the root stays hidden.
        offer._webPaymentButton = WebPaymentButton.Create(web.Node, offer, UiStyle.ButtonSize);
        web.Node.SetActive(false);
        offer._buttonRoot_Normal = normal.Node;
        offer._buttonRoot_WebPayment = web.Node;
    });
}
