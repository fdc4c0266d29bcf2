using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Shop;

namespace Mossgrove.UI;

/// <summary>
/// The thank-you after a purchase: the product's picture and name, and for a product of several payouts a line for
/// each. Closing it on the main menu starts the purchase's reward show where the player is (the shop stays in
/// front of them); while the show runs the dialog only hides, so its listeners run but main-menu input stays locked
/// for the show.
/// </summary>
public sealed partial class IAPPurchaseCompleteDialogController : IAPStatusDialog
{
    private SceneNode _genericContent = null!;
    private SceneNode _productContent = null!;
    private Image _productPicture = null!;
    private Label _productTitle = null!;
    private RectBox _productLines = null!;

    /// <summary>The product thanked for, or none when the purchase is not known (the generic thanks then).</summary>
    public string? ProductId { get; private set; }

    public Label ProductTitle => _productTitle;

    /// <summary>The contents lines now shown, in payout order.</summary>
    public IEnumerable<Label> ProductLines => _productLines.Node.Children.Where(c => !c.IsDestroying).Select(c => c.GetComponentInChildren<Label>()!);

    /// <summary>Fills the dialog for the product just bought (an unknown one, or none, gets the generic thanks) and opens it.</summary>
    public void OpenFor(string? productId)
    {
        var item = productId is null ? null : IAPProductCatalog.LoadDefault().FirstOrDefault(c => c.Id == productId);
        ProductId = item?.Id;
        _genericContent.SetActive(item is null);
        _productContent.SetActive(item is not null);
        foreach (var row in _productLines.Node.Children.ToList())
            Destroy(row);
        var rows = 0;
        if (item is not null)
        {
            _productTitle.Text = item.Title;
            _productPicture.Sprite = UiStyle.Sprites(item.Picture ?? Icons.Coin) ?? _productPicture.Sprite;
            var lines = BundleContents.Of(item.Id);
            // A coin pack's one line repeats its name; a pack of one kind that its name does not count still gets its line.
            if (lines.Count > 1 || lines.Count == 1 && !string.Equals(lines[0].Text, item.Title, StringComparison.OrdinalIgnoreCase))
            {
                foreach (var line in lines)
                    Line(_productLines.Node, line);
                rows = lines.Count;
            }
        }
        Frame.Window.SizeDelta = new Point2(Frame.Window.SizeDelta.X, BaseHeight + rows * LineHeight);
        OpenDialog();
    }

    public override void CloseDialog()
    {
        var presenter = IAPPurchaseRewardAnimationManager.Instance;
        if (MainMenuInputController.Instance is not null && presenter is not null)
            presenter.DistributeRewards(stayOnPage: true);
        if (presenter is { IsAnimatingReward: true })
            HideDialog();
        else
            base.CloseDialog();
    }
}
