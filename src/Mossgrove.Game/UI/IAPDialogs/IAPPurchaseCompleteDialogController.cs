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

    /// <summary>
    /// Fills the dialog for the product just bought (an unknown one, or none, gets the generic thanks), with a line for
    /// the bonus coins of a web purchase, and opens it.
    /// </summary>
    public void OpenFor(string? productId, int bonusCoins = 0)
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
            var shown = lines.Count > 1 || lines.Count == 1 && !string.Equals(lines[0].Text, item.Title, StringComparison.OrdinalIgnoreCase)
                ? lines.ToList() : new List<BundleContents.Line>();
            if (bonusCoins > 0)
                shown.Add(new BundleContents.Line(Icons.Coin, "+" + bonusCoins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " web bonus coins"));
            var drawn = shown.Select(line => Line(_productLines.Node, line)).ToList();
            FitLines(drawn);
            rows = shown.Count;
        }
        Frame.Window.SizeDelta = new Point2(Frame.Window.SizeDelta.X, BaseHeight + rows * LineHeight);
        OpenDialog();
    }

    /// <summary>
    /// The thanks stands alone: the dialogs it opens over (the pass's offer, already turned to its own news of the
    /// purchase, and the pass under it) are not drawn until it is gone. They keep showing, and come back as they were.
    /// </summary>
    public override void OpenDialog()
    {
        if (IsDialogShowing)
            return;
        base.OpenDialog();
        DialogCover.Hold(this, this);
    }

    // Listeners that close their screens run first, so that only the dialogs still open come back.
    public override void HideDialog()
    {
        base.HideDialog();
        DialogCover.Release(this);
    }

    public override void CloseDialog()
    {
        var presenter = IAPPurchaseRewardAnimationManager.Instance;
        if (MainMenuInputController.Instance is not null && presenter is not null)
        {
            // The coins burst out of the card that sold them, when it stands on screen (the store's or the web's).
            if (ProductId is { } id && VisibleCard(id) is { } card)
                presenter.SetCoinBurstOrigin(new Point2(card.Node.Position.X, card.Node.Position.Y));
            presenter.DistributeRewards(stayOnPage: true);
        }
        if (presenter is { IsAnimatingReward: true })
            HideDialog();
        else
            base.CloseDialog();
    }

    /// <summary>A shop card selling the product whose middle stands inside the screen and inside its list's view.</summary>
    private static IAPShopItem? VisibleCard(string productId)
    {
        var screen = new RectF(0, 0, Screen.Width, Screen.Height);
        foreach (var root in World.Current.Scenes.ActiveScene.Roots)
        {
            foreach (var card in root.GetComponentsInChildren<IAPShopItem>())
            {
                if (card.ProductID != productId || card.Node.GetComponent<RectBox>() is not { } box)
                    continue;
                var bounds = box.ScreenBounds;
                var middle = new Point2(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2);
                var view = card.Node.GetComponentInParent<ScrollView>()?.ViewBox.ScreenBounds;
                if (screen.Contains(middle) && (view is not { } v || v.Contains(middle)))
                    return card;
            }
        }
        return null;
    }
}
