/*
 * Gives one purchase dialog its cancelled or failed title and content through Show, which sets
 * them before opening.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>One dialog with two faces: a cancelled purchase and a failed one.</summary>
public sealed class IAPCancelledFailedDialogController : IAPStatusDialog
{
    internal string? _purchaseCancelledTitle;
    internal string? _purchaseFailedTitle;
    internal SceneNode _purchaseCancelledContent = null!;
    internal SceneNode _purchaseFailedContent = null!;

    protected override void Awake()
    {
        base.Awake();
        // Neither face shows until Show picks one; both nodes must be set before waking, as there
        // is no null check.
        _purchaseCancelledContent.SetActive(false);
        _purchaseFailedContent.SetActive(false);
    }

    public void ShowPurchaseCancelledDialog() => Show(cancelled: true);

    public void ShowPurchaseFailedDialog() => Show(cancelled: false);

    public bool ShowsCancelled => _purchaseCancelledContent.ActiveSelf;

    private void Show(bool cancelled)
    {
        // A null title leaves the frame's title as it stands, which may be the other face's.
        if ((cancelled ? _purchaseCancelledTitle : _purchaseFailedTitle) is { } title)
            Frame.Title.Text = title;
        _purchaseCancelledContent.SetActive(cancelled);
        _purchaseFailedContent.SetActive(!cancelled);
        base.OpenDialog();
    }
}
