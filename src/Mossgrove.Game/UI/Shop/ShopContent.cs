using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>The shop's screens, handed to the main menu before any menu is built.</summary>
public static class ShopContent
{
    public static void Register()
    {
        MainMenuSlots.ShopPage = body => body.GetComponentInParent<GRVShopPageController>()?.BuildContentLater(body);
        Match3.ShowShopEndGameState.ShopDialog = OpenLevelShop;
        Match3.ShowShopEndGameState.PromoShopDialog = (onClose, openMainShop) => OpenPromoShop(onClose, openMainShop);
    }

    /// <summary>
    /// The coin shop during a loss. Closing it hands back once to the dialog that sent the player, and the hand-back
    /// is then forgotten, so that a later coin shop of the level does not jump back into the loss.
    /// </summary>
    public static void OpenLevelShop(bool useMovesPanel, Action? addMovesCallback, Action back)
    {
        if (IAPDialogsController.Instance?.GetShopDialog() is not { } shop)
        {
            back();
            return;
        }
        shop.OnHideDialog ??= () =>
        {
            shop.OnHideDialog = null;
            back();
        };
        shop.TransitionInShop(false, useMovesPanel, addMovesCallback);
    }

    /// <summary>The menu's coin counter opens the coin shop over the menu.</summary>
    public static void OnCoinsButton() => ShopDialogController.Open(false, false, null, null);

    /// <summary>
    /// The promo shop over a level: <paramref name="onClose"/> runs when it is closed, <paramref name="openMainShop"/>
    /// when the player asks for the full shop.
    /// </summary>
    public static PromoShopDialogController OpenPromoShop(Action? onClose, Action? openMainShop)
    {
        var promo = GRVPromoShopDialogController.Template.Instantiate();
        promo.OnCloseDialogCallback = onClose;
        promo.OpenMainShopCallback = openMainShop;
        promo.OpenDialog();
        return promo;
    }
}
