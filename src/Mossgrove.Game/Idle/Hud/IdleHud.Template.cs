/*
 * Builds three overlays in code, each as a stretched root node carrying its component, with the
 * visible content in a child node. That child becomes the component's _parent, so the content can
 * be hidden while the root and its component stay active. Each method switches its root off, adds
 * the component, fills in its fields and switches the root on last. Keep new wiring between those
 * two SetActive calls.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>Builds the idle page's overlays that are not dialogs: the balances, the shade, the points toast.</summary>
public static class IdleHud
{
    /// <summary>The green cash counter under the menu's bar, with a pulse and a sparkle when cash lands on it.</summary>
    public static CurrencyTopBar TopBar(SceneNode page)
    {
        var root = Kit.Box(page, "IdleTopBar");
        root.Stretch();
        // Inactive until the wiring below is complete, so the bar does not start running with its
        // fields unset.
        root.Node.SetActive(false);
        var bar = root.Node.AddComponent<CurrencyTopBar>();
        var shown = Kit.Box(root.Node, "Bar");
        shown.Stretch();
        bar._parent = shown.Node;
        var counter = Kit.Counter(shown.Node, IdleUi.CurrencyIcon(Currency.CASH_GREEN));
        counter.Node.Name = "IdleCashCounter";
        var box = counter.Node.GetComponent<RectBox>()!;
        // Under the avatar, clear of the reward markers over the businesses in the middle of the view.
        box.AnchorAt(new Point2(0, 1));
        box.AnchoredPosition = new Point2(200, -200);
        var display = counter.Node.AddComponent<CurrencyDisplay>();
        display._currencyType = Currency.CASH_GREEN;
        // The root is still inactive here, so the search has to include inactive nodes to find the
        // counter's label.
        display._text = counter.Node.GetComponentInChildren<Label>(includeInactive: true)!;
        display._counter = counter;
        display._particleParent = counter.Node;
        display._uiParticleTemplate = TolvaUIParticle.Sparkles;
        // Setting the PULSE trigger enters the pulse from any state, and a trigger during a pulse
        // starts it over because the state may transition to itself. When the clip has played
        // through once (exit time 1), the animator returns to Rest.
        display._animator = counter.Node.Animator(states => states
            .State("Rest").Default()
            .FromAny(CurrencyDisplay.PULSE, c => c.Trigger(CurrencyDisplay.PULSE), canTransitionToSelf: true)
            .State(CurrencyDisplay.PULSE, Clips.Pop(counter.Node, 0.3f, 0.18f))
            .GoTo("Rest", exitTime: 1));
        display._textBubble = BusinessUIPopup.Build(counter.Node, new Point2(560, 150), new Point2(0, -150));
        display._textBubbleString = IdleUi.Text("cash_bubble");
        // The whole counter acts as a button that opens the text bubble; Squash is off, so the
        // press does not use the button's own squash.
        var info = counter.Node.AddComponent<Button>();
        info.Squash = false;
        info.OnClick.AddListener(display.ShowTextBubble);
        bar._displays.Add(display);
        // A sibling of Bar rather than a child, so hiding Bar does not hide rewards in flight.
        // Being created after Bar, it also comes later among the root's children.
        var rewards = Kit.Box(root.Node, "FlyingCash");
        rewards.Stretch();
        bar._uiRewardParent = rewards.Node;
        root.Node.SetActive(true);
        return bar;
    }

    /// <summary>A shade from the top and bottom edges toward the middle, which takes no taps.</summary>
    public static UIGradient Gradient(SceneNode layer)
    {
        var root = Kit.Box(layer, "UIGradient");
        root.Stretch();
        // UIGradient.Awake hides _parent straight away, so the root must stay inactive until the
        // shade has been assigned to it.
        root.Node.SetActive(false);
        var gradient = root.Node.AddComponent<UIGradient>();
        var shade = Kit.Image(root.Node, "Shade", "idle_ui/shade", null, ImageType.Simple);
        shade.Box.Stretch();
        shade.RaycastTarget = false;
        // Only the shade is toggled by Show and Hide; the root stays active and keeps the
        // component alive.
        gradient._parent = shade.Node;
        root.Node.SetActive(true);
        return gradient;
    }

    /// <summary>A cream card that slides down from the top: the business's picture, its lock and its points bar.</summary>
    public static DecorationPointsToast Toast(SceneNode layer)
    {
        var root = Kit.Box(layer, "DecorationPointsToast");
        root.Stretch();
        root.Node.SetActive(false);
        var toast = root.Node.AddComponent<DecorationPointsToast>();
        var card = Kit.Image(root.Node, "Card", UiStyle.PanelCream, new Point2(760, 220));
        card.RaycastTarget = false;
        IdleUi.FromTop(card.Box, 330);
        Kit.Image(card.Node, "Frame", UiStyle.FrameGold, new Point2(760, 220)).RaycastTarget = false;
        toast._parent = card.Node;
        toast._businessImage = PopupKit.Picture(card.Node, "Business", Icons.Coin, new Point2(170, 170));
        toast._businessImage.Box.AnchoredPosition = new Point2(-270, 0);
        // The lock and the check mark share one size and one position, so only one of them should
        // be visible at a time.
        toast._lockedImage = PopupKit.Picture(card.Node, "Locked", IdleUi.Lock, new Point2(80, 80));
        toast._lockedImage.Box.AnchoredPosition = new Point2(-200, -60);
        toast._unlockedImage = PopupKit.Picture(card.Node, "Unlocked", "icons/check", new Point2(80, 80));
        toast._unlockedImage.Box.AnchoredPosition = new Point2(-200, -60);
        Kit.Label(Kit.Box(card.Node, "Title", new Point2(460, 60)).Place(80, 50).Node, IdleUi.Text("points_toast"), TextSize.CardTitle, Rgba.Clear, UiStyle.TextDark);
        toast._progressBar = IdleWidgets.PointsBar(card.Node, new Point2(460, 60));
        toast._progressBar.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(80, -30);
        // The cycle is Off, SLIDING_ON, Shown, SLIDING_OFF and back to Off. Triggers and states
        // take their names from the enum's members, so renaming a member changes both together,
        // and each sliding state also carries its enum value as a number. The card moves from an
        // offset of 420 to 0 on the way in and from 0 to 420 on the way out. SLIDING_ON may
        // restart itself, while SLIDING_OFF is not given that option.
        toast._animator = card.Node.Animator(states => states
            .State("Off").Default()
            .FromAny(nameof(DecorationPointsToast.State.SLIDING_ON), c => c.Trigger(nameof(DecorationPointsToast.State.SLIDING_ON)), canTransitionToSelf: true)
            .State(nameof(DecorationPointsToast.State.SLIDING_ON), IdleUi.SlideY(card.Node, 420, 0), (int)DecorationPointsToast.State.SLIDING_ON)
            .GoTo("Shown", exitTime: 1)
            .State("Shown")
            .FromAny(nameof(DecorationPointsToast.State.SLIDING_OFF), c => c.Trigger(nameof(DecorationPointsToast.State.SLIDING_OFF)))
            .State(nameof(DecorationPointsToast.State.SLIDING_OFF), IdleUi.SlideY(card.Node, 0, 420), (int)DecorationPointsToast.State.SLIDING_OFF)
            .GoTo("Off", exitTime: 1));
        // Sits on the card, the same node as the animator whose states it handles.
        toast._animatorStateHandler = card.Node.AddComponent<AnimatorStateHandler>();
        root.Node.SetActive(true);
        return toast;
    }
}
