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
    private int _releaseIn;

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
        _releaseIn = 0;
        DialogCover.Hold(this);
        return _answer.Task;
    }

    private void Choose(TestPurchaseChoice choice)
    {
        _frame.Hide();
        _releaseIn = ReleaseFrames;
        var answer = _answer;
        _answer = null;
        answer?.TrySetResult(choice);
    }

    // The sheet's answer is followed by the store's word on it (the thanks, a failure, the deferral), queued a frame or
    // more later: the dialogs under the sheet stay unseen until that word shows, or they flashed between the two.
    private const int ReleaseFrames = 120;

    protected override void Update()
    {
        base.Update();
        if (_releaseIn <= 0 || !DialogCover.IsHeldBy(this))
            return;
        _releaseIn--;
        var status = IAPDialogsController.Instance;
        var waiting = status is { AttemptingToShowDialog: true } || IAPManager.HasInstance && IAPManager.Instance!.HasTransactionInProgress;
        if (_releaseIn == 0 || status is { IsShowingIAPDialog: true } && !status.ConnectingDialog.IsDialogShowing || !waiting)
        {
            _releaseIn = 0;
            DialogCover.Release(this);
        }
    }
}
