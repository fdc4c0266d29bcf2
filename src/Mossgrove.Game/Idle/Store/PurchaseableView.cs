/*
 * Draws a store item inside a slot, with one view class per kind of item. Show sets the icon
 * common to all kinds and then calls ShowInternal, where the subclass adds its own text and
 * usually keeps the item for GetPurchaseable. Labels and images are optional, and a missing one is
 * skipped.
 */
using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>What a store slot shows of its item: the icon, and what the kind adds.</summary>
public abstract class PurchaseableView : SceneActor
{
    public Image? _icon;

    public abstract Purchaseable? GetPurchaseable();

    protected abstract void ShowInternal(Purchaseable item);

    /// <summary>
    /// The icon is set before ShowInternal, so a subclass can still replace it.
    /// </summary>
    public void Show(Purchaseable item)
    {
        if (_icon != null)
            _icon.Sprite = item.GetIcon();
        ShowInternal(item);
    }
}

/// <summary>A skin for sale: its picture, its points and its business's icon.</summary>
public sealed class SkinPurchaseableView : PurchaseableView
{
    /// <summary>
    /// A skin worth 5 points shows "+5".
    /// </summary>
    public const string DECORATION_POINTS_TEXT = "+{0}";

    public Label? _decorationPoints;
    public SkinPurchaseable? SkinPurchaseable;
    public Image? _businessIcon;

    public override Purchaseable? GetPurchaseable() => SkinPurchaseable;

    protected override void ShowInternal(Purchaseable item)
    {
        // An item of another kind leaves null here, so GetPurchaseable then returns null and the
        // old points text stays.
        SkinPurchaseable = item as SkinPurchaseable;
        if (SkinPurchaseable is null)
            return;
        if (_icon != null)
            _icon.Sprite = item.GetIcon();
        if (_decorationPoints != null)
            _decorationPoints.Text = string.Format(CultureInfo.InvariantCulture, DECORATION_POINTS_TEXT, SkinPurchaseable.Skin.Points);
        // Without a named icon for the business, the image keeps the picture it already had.
        if (_businessIcon != null && SkinPurchaseable.Skin.Business.BusinessView?.Icon is { Length: > 0 } icon)
            _businessIcon.Sprite = Art.Get(icon);
    }
}

/// <summary>A coin pack: its amount.</summary>
public sealed class CoinsPurchaseableView : PurchaseableView
{
    public CoinsPurchaseable? CoinPurchaseable;
    public Label? _coinsAmount;

    public override Purchaseable? GetPurchaseable() => CoinPurchaseable;

    protected override void ShowInternal(Purchaseable item)
    {
        // Any other kind of item clears the field but leaves the last amount on the label.
        CoinPurchaseable = item as CoinsPurchaseable;
        if (CoinPurchaseable is not null && _coinsAmount != null)
            _coinsAmount.Text = CoinPurchaseable.Quantity.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>Timed infinite items: how many minutes.</summary>
public sealed class InfiniteItemPurchaseableView : PurchaseableView
{
    public Purchaseable? Purchaseable;
    public Label? _timeText;

    public override Purchaseable? GetPurchaseable() => Purchaseable;

    protected override void ShowInternal(Purchaseable item)
    {
        // Keeps any kind of item, unlike the skin and coin views; only the time text needs an
        // infinite item, so 30 minutes reads "30 mins".
        Purchaseable = item;
        if (_timeText != null && item is InfiniteItemPurchaseable infinite)
            _timeText.Text = string.Format(CultureInfo.InvariantCulture, "{0} mins", infinite.Minutes);
    }
}

/// <summary>A power-up item set with the view.</summary>
public sealed class DefaultPurchaseableView : PurchaseableView
{
    /// <summary>
    /// Show does not change this field, so GetPurchaseable returns what was assigned to it
    /// directly.
    /// </summary>
    public Purchaseable? Purchaseable;

    public override Purchaseable? GetPurchaseable() => Purchaseable;

    /// <summary>
    /// Nothing to add: the icon set by Show is all this view draws.
    /// </summary>
    protected override void ShowInternal(Purchaseable item)
    {
    }
}
