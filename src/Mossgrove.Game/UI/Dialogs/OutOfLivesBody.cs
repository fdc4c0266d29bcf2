/*
 * Builds the column of controls for the menu's and the level's refill dialogs, and returns the
 * pieces their Build methods store in fields. The refill action comes from the caller, so each
 * dialog keeps its own way of paying, closing or going to the shop. The price label and the
 * carousel slot start empty or hidden and are filled in later by the dialogs' wake and promotion
 * steps. ShowLives is called on opening to bring the heart up to date.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>The body both refill dialogs share: the heart, the wait, the refill button with its price, and the promotion's slot.</summary>
internal static class OutOfLivesBody
{
    public static (LinearLayout Group, Label Cost, Button Refill, SceneNode Promo, Image Heart, Label Lives) Build(DialogFrame frame, Action refill, BasePopupDialogController owner)
    {
        var column = PopupKit.Column(frame, 28);
        // The promotion layout later changes this group's padding to shift the whole body.
        var group = column.GetComponent<VerticalLayout>()!;
        var heart = PopupKit.Picture(column, "Heart", "icons/heart_0", new Point2(260, 260));
        var lives = Kit.Label(Kit.Box(heart.Node, "Count", new Point2(140, 110)).Node, "0", TextSize.IconCount);
        NextLife(column);
        PopupKit.Body(column, PopupKit.Text("out_of_lives_message"), new Point2(760, 150));
        var refillButton = Kit.Button(column, PopupKit.Text("refill"), ButtonStyle.Green, new Point2(520, 200));
        refillButton.OnClick.AddListener(refill);
        var label = refillButton.Node.GetComponentInChildren<Label>(true)!;
        // The uneven insets keep the caption out of the strip where the price row sits on the same
        // button.
        label.Box.Stretch(36, 84, 36, 24);
        var price = Kit.Box(refillButton.Node, "Price", new Point2(260, 60));
        price.AnchorAt(new Point2(0.5f, 0));
        price.AnchoredPosition = new Point2(0, 50);
        PopupKit.Picture(price.Node, "Coin", Icons.Coin, new Point2(56, 56)).Box.AnchoredPosition = new Point2(-70, 0);
        var cost = Kit.Label(Kit.Box(price.Node, "Cost", new Point2(160, 56)).Node, "", UiStyle.CounterSize);
        // The label sits in its own box, so the box is moved to place the amount beside the coin.
        cost.Box.ParentBox!.AnchoredPosition = new Point2(40, 0);
        // One rewarded video may stand in for the refill once the cool-down has passed; the button hides itself otherwise.
        Shop.FreeLifeVideoButton.Build(column, owner, new Point2(520, 150));
        var promo = Kit.Box(column, "PromoCarousel", new Point2(760, 260));
        PromoCarousel.Build(promo.Node, PromoCarousel.OutOfLivesConfig());
        // Hidden until SetUpPromo finds the lives at or below the configured threshold.
        promo.Node.SetActive(false);
        return (group, cost, refillButton, promo.Node, heart, lives);
    }

    /// <summary>"Next life in 12:34" on a pill under the heart.</summary>
    private static void NextLife(SceneNode column)
    {
        var row = Kit.Image(column, "NextLife", UiStyle.Pill, new Point2(520, 80));
        row.RaycastTarget = false;
        var caption = Kit.Label(Kit.Box(row.Node, "Caption", new Point2(280, 60)).Node, PopupKit.Text("next_life_in"), UiStyle.SmallSize, Rgba.Clear, UiStyle.TextDark);
        caption.Box.ParentBox!.AnchoredPosition = new Point2(-100, 0);
        var timer = row.Node.AddComponent<TimerView>();
        timer._hoursTimerText = Kit.Label(Kit.Box(row.Node, "Hours", new Point2(180, 60)).Node, "", UiStyle.CounterSize, Rgba.Clear, UiStyle.TextDark);
        timer._daysTimerText = Kit.Label(Kit.Box(row.Node, "Days", new Point2(180, 60)).Node, "", UiStyle.CounterSize, Rgba.Clear, UiStyle.TextDark);
        // Hours and days share one position beside the caption.
        timer._hoursTimerText.Box.ParentBox!.AnchoredPosition = timer._daysTimerText.Box.ParentBox!.AnchoredPosition = new Point2(140, 0);
        // The component gets a zero-sized node of its own because it switches the row on and off;
        // placed on the row, it would be switched off along with it.
        var next = Kit.Box(column, "NextLifeTimer", Point2.Zero).Node.AddComponent<NextLifeTimer>();
        next.Timer = timer;
        next.Row = row.Node;
    }

    /// <summary>The heart shows the lives left: grey and empty at none.</summary>
    public static void ShowLives(Image? heart, Label? count, int lives)
    {
        // Any positive count gives the full heart: 3 lives show it with "3", and 0 shows the empty
        // one with "0".
        if (heart != null)
            heart.Sprite = UiStyle.Sprite(lives > 0 ? "icons/heart_full" : "icons/heart_0");
        if (count != null)
            count.Text = lives.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The ribbon's two titles: out of lives at 0, "more lives" while some are left.</summary>
    public static (Label Refill, Label Out) Titles(DialogFrame frame)
    {
        // The second title goes under the same parent as the frame's own and starts hidden;
        // ShowRefillLivesPage then shows one of the two.
        var refill = Kit.Label(frame.Title.Node.Parent!, PopupKit.Text("refill_lives_title"), UiStyle.TitleSize, UiStyle.RibbonOutline);
        refill.Box.Stretch(70, 28, 70, 34);
        refill.Node.SetActive(false);
        return (refill, frame.Title);
    }
}
