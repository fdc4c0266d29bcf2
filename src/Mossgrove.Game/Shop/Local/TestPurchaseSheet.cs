using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.UI;

namespace Mossgrove.Shop;

/// <summary>
/// The local store's confirmation sheet: it says plainly that the purchase is a test and no money is charged,
/// and lets the player buy, defer, fail or cancel it. It lives for the whole run and answers the local store only.
/// </summary>
public sealed partial class TestPurchaseSheet : LocalServiceSheet<TestPurchaseSheet>
{
    private DialogFrame _frame = null!;
    private Label _product = null!;
    private Label _price = null!;
    private Image _picture = null!;
    private TaskCompletionSource<TestPurchaseChoice>? _answer;

    public bool IsShowing => _frame.IsShown;

    // The store may be replaced after the sheet woke; the sheet serves whichever local store is in use.
    protected override void Attach()
    {
        if (BootServices.Purchases is LocalPurchaseStore { AskPlayer: null } local)
            local.AskPlayer = Ask;
    }

    private Task<TestPurchaseChoice> Ask(StoreProduct product)
    {
        _answer?.TrySetResult(TestPurchaseChoice.Cancel);
        _answer = new TaskCompletionSource<TestPurchaseChoice>();
        _product.Text = product.Metadata.LocalizedTitle;
        _price.Text = product.Metadata.LocalizedPriceString;
        var picture = IAPProductCatalog.Picture(product.Id);
        _picture.Sprite = UiStyle.Sprite(picture ?? Icons.Coin);
        _frame.Show();
        return _answer.Task;
    }

    private void Choose(TestPurchaseChoice choice)
    {
        _frame.Hide();
        var answer = _answer;
        _answer = null;
        answer?.TrySetResult(choice);
    }
}
