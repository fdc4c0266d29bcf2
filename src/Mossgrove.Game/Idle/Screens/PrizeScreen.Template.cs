using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class PrizeScreen
{
    /// <summary>Three round buttons up the page's right edge above the menu's bottom bar; two bounce when it pays to look.</summary>
    public static PrizeScreen Build(SceneNode page)
    {
        var root = Kit.Box(page, "PrizeScreen");
        root.Stretch();
        root.Node.SetActive(false);
        var screen = root.Node.AddComponent<PrizeScreen>();
        screen._parent = root.Node;
        var storeParent = Kit.Box(root.Node, "StoreButtonParent", UiStyle.IconButtonSize * 1.2f);
        screen._decorateStoreButtonParent = storeParent.Node;
        screen._decorateStoreButton = RoundButton(storeParent.Node, "DecorateStoreButton", IdleUi.StoreIcon, "store_button", 800, checkStore: true);
        screen._decorateModeButton = RoundButton(root.Node, "DecorateModeButton", IdleUi.DecorateIcon, "decorate_button", 570, checkStore: false);
        var modeBadge = Kit.Badge(screen._decorateModeButton.Node, 1);
        modeBadge.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(60, 60);
        var modeCount = screen._decorateModeButton.Node.AddComponent<DecorateModeButtonNotification>();
        modeCount._icon = modeBadge.Node;
        modeCount._text = modeBadge.Text;
        screen._businessesScreenButton = RoundButton(root.Node, "BusinessesButton", IdleUi.BusinessesIcon, "businesses_button", 340, checkStore: false, checkUpgrades: true);
        root.Node.SetActive(true);
        return screen;
    }

    private static Button RoundButton(SceneNode parent, string name, string icon, string labelKey, float fromBottom, bool checkStore, bool checkUpgrades = false)
    {
        var button = Kit.IconButton(parent, name, icon, UiStyle.IconButtonSize * 1.2f);
        var box = button.Box();
        box.AnchorAt(new Point2(1, 0));
        box.AnchoredPosition = new Point2(-120, fromBottom);
        if (parent.GetComponent<RectBox>() is { } holder && parent.Name == "StoreButtonParent")
        {
            holder.AnchorAt(new Point2(1, 0));
            holder.AnchoredPosition = new Point2(-120, fromBottom);
            box.AnchorAt(new Point2(0.5f, 0.5f));
            box.AnchoredPosition = Point2.Zero;
        }
        var label = Kit.Label(Kit.Box(button.Node, "Label", new Point2(220, 56)).Place(0, -105).Node, IdleUi.Text(labelKey), UiStyle.SmallSize);
        label.AutoSize = true;
        var hint = button.Node.AddComponent<PrizeScreenButton>();
        hint._checkCanBuyStoreItem = checkStore;
        hint._checkUpgrades = checkUpgrades;
        hint._animator = button.Node.Animator(states => states
            .Bool(PrizeScreenButton.BOUNCE_KEY)
            .State("Still").Default()
            .GoTo("Bounce", c => c.IsTrue(PrizeScreenButton.BOUNCE_KEY))
            .State("Bounce", Clips.Pulse(button.Node, 0.9f, 0.1f))
            .GoTo("Still", c => c.IsFalse(PrizeScreenButton.BOUNCE_KEY)));
        return button;
    }
}
