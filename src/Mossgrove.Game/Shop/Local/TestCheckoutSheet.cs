using System.Collections;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.UI;

namespace Mossgrove.Shop;

/// <summary>
/// The page of the local checkout endpoints, drawn in the game window: it says plainly that it is a test and that no
/// money is charged. Opening it takes the window's focus as a browser would; paying, declining or cancelling settles
/// the order and sends the player back with the return link, and closing it only gives the focus back, as leaving
/// a browser does. The game then learns the outcome from the endpoints, as with a real checkout.
/// </summary>
public sealed partial class TestCheckoutSheet : LocalServiceSheet<TestCheckoutSheet>
{
    private DialogFrame _frame = null!;
    private Label _product = null!;
    private Label _price = null!;
    private Image _picture = null!;
    private LocalCheckoutOrder? _order;

    public bool IsShowing => _frame.IsShown;

    public LocalCheckoutOrder? Order => _order;

    protected override void Attach() => WebCheckoutServices.ShowLocalCheckout ??= Show;

    protected override void Detached() => WebCheckoutServices.ShowLocalCheckout = null;

    private void Show(LocalCheckoutOrder order)
    {
        _order = order;
        _product.Text = order.ItemName;
        _price.Text = order.PriceText;
        _picture.Sprite = UiStyle.Sprite(IAPProductCatalog.Picture(order.ProductId) ?? Icons.Coin);
        _frame.Show();
        World.Current.SetFocus(false);
    }

    private void Choose(LocalCheckoutState? choice)
    {
        if (_order is not { } order)
            return;
        _order = null;
        _frame.Hide();
        if (choice is { } state && WebCheckoutServices.LocalEndpoints is { } endpoints)
            endpoints.Settle(order.TransactionId, state);
        StartRoutine(ReturnToGame(order, choice));
    }

    // The browser hands back: the return link first (when the page sent one), then the window's focus.
    private IEnumerator ReturnToGame(LocalCheckoutOrder order, LocalCheckoutState? choice)
    {
        yield return null;
        if (choice is { } state)
        {
            var success = state == LocalCheckoutState.Paid ? "true" : "false";
            DeepLinks.Raise(order.DeepLinkRoot + "://web_payment?success=" + success + "&dst=" + order.DeepLinkDestination);
        }
        World.Current.SetFocus(true);
    }
}
