using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class PrizeScreen
{
    // The column hugs the right edge, small, so that it hides as little of the map's businesses as it can.
    private static readonly Point2 ButtonSize = new(128, 128);
    private const float FromRight = 76;

    /// <summary>Three round buttons up the page's right edge above the menu's bottom bar; two bounce when it pays to look.</summary>
    public static PrizeScreen Build(SceneNode page)
    {
        var root = Kit.Box(page, "PrizeScreen");
        root.Stretch();
        root.Node.SetActive(false);
        var screen = root.Node.AddComponent<PrizeScreen>();
        screen._parent = root.Node;
        var storeParent = Kit.Box(root.Node, "StoreButtonParent", ButtonSize);
        screen._decorateStoreButtonParent = storeParent.Node;
        screen._decorateStoreButton = RoundButton(storeParent.Node, "DecorateStoreButton", IdleUi.StoreIcon, "store_button", 700, checkStore: true);
        screen._decorateModeButton = RoundButton(root.Node, "DecorateModeButton", IdleUi.DecorateIcon, "decorate_button", 510, checkStore: false);
        var modeBadge = Kit.Badge(screen._decorateModeButton.Node, 1);
        var modeCount = screen._decorateModeButton.Node.AddComponent<DecorateModeButtonNotification>();
        modeCount._icon = modeBadge.Node;
        modeCount._text = modeBadge.Text;
        screen._businessesScreenButton = RoundButton(root.Node, "BusinessesButton", IdleUi.BusinessesIcon, "businesses_button", 320, checkStore: false, checkUpgrades: true);
        root.Node.SetActive(true);
        return screen;
    }

    private static Button RoundButton(SceneNode parent, string name, string icon, string labelKey, float fromBottom, bool checkStore, bool checkUpgrades = false)
    {
        var button = Kit.IconButton(parent, name, icon, ButtonSize);
        var box = button.Box();
        box.AnchorAt(new Point2(1, 0));
        box.AnchoredPosition = new Point2(-FromRight, fromBottom);
        if (parent.GetComponent<RectBox>() is { } holder && parent.Name == "StoreButtonParent")
        {
            holder.AnchorAt(new Point2(1, 0));
            holder.AnchoredPosition = new Point2(-FromRight, fromBottom);
            box.AnchorAt(new Point2(0.5f, 0.5f));
            box.AnchoredPosition = Point2.Zero;
        }
        // The caption may not run off the screen's edge: it is as wide as twice the gap to it.
        var label = Kit.Label(Kit.Box(button.Node, "Label", new Point2(FromRight * 2, 50)).Place(0, -88).Node, IdleUi.Text(labelKey), UiStyle.SmallSize);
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
