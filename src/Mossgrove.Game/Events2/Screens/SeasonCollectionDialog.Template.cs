/*
 * Builds the season dialog's node tree in code and hands its pieces to the private fields that the
 * dialog's other methods work on. The template makes the frame, then the hero area with its
 * header, counters and timer, then the scrolling list, and ends by setting the factories for
 * sections and cards. Two alternative headers are built, the plain ribbon and the completion
 * rewards' view, and _useCompletionRewards decides which of them Initialize shows. Nothing here
 * reads the event: texts left empty and the list's sections are filled in once the dialog opens.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events2;

public sealed partial class SeasonCollectionDialog
{
    /// <summary>
    /// RebuildUI takes the hero box's height as the distance from the content's top to the list, so
    /// changing this moves the list as well.
    /// </summary>
    private const float HeroHeight = 440;

    /// <summary>
    /// The season's hero over its ribbon with the title and count, the token and green cash counters at the top
    /// corners with the time left between, and beneath them a scrolling list of the businesses' sections.
    /// </summary>
    public static readonly Template<SeasonCollectionDialog> Template = new("SeasonCollectionDialog", (node, dialog) =>
    {
        var frame = SeasonArt.Frame(node, dialog, "collection_title", new Point2(960, 1620));
        // Listeners already on the close button are dropped, so that a press runs CloseDialog
        // once, with its refresh of the menu button.
        frame.Close.OnClick.RemoveAllListeners();
        frame.Close.OnClick.AddListener(dialog.CloseDialog);
        // Replaces the text looked up for the title key. The frame keeps this default name, while
        // the header below takes its title from the event's configuration each frame.
        frame.Title.Text = SeasonCollectionEventConfig.DEFAULT_DISPLAY_NAME;
        var content = frame.Content.Node;
        dialog._contentParent = content;
        dialog._imageTransform = Kit.Box(content, "Hero", new Point2(860, HeroHeight));
        dialog._imageTransform.AnchorAt(new Point2(0.5f, 1));
        dialog._imageTransform.AnchoredPosition = Point2.Zero;
        var hero = dialog._imageTransform.Node;
        var glow = PopupKit.Picture(hero, "Glow", "ui/glow", new Point2(340, 340));
        glow.Box.AnchoredPosition = new Point2(0, 10);
        dialog._topImage = PopupKit.Picture(hero, "TopImage", SeasonArt.Hero, new Point2(210, 210));
        dialog._topImage.Box.AnchoredPosition = new Point2(0, 10);
        dialog._ribbonImage = Kit.Image(hero, "Ribbon", SeasonArt.RibbonTop, new Point2(820, 110), ImageType.Simple);
        dialog._ribbonImage.RaycastTarget = false;
        dialog._ribbonImage.Box.AnchorAt(new Point2(0.5f, 0));
        dialog._ribbonImage.Box.AnchoredPosition = new Point2(0, 58);
        // The ribbon itself serves as the plain header, so hiding that view takes both the picture
        // and its label away.
        dialog._noRewardsView = dialog._ribbonImage.Node;
        dialog._noRewardsViewTitleText = Kit.Label(dialog._ribbonImage.Node, "", UiStyle.BodySize);
        dialog._noRewardsViewTitleText.Box.Stretch(90, 12, 90, 22);
        dialog._rewardsView = BuildRewardsView(dialog, hero);
        // The counter's node is kept because HideHUD and ShowHUD switch it as a whole, while its
        // icon and label go to the component that fills them.
        dialog._tokensParent = Counter(hero, "Tokens", SeasonArt.Token, new Point2(0, 1), new Point2(50, -40), out var tokens);
        var tokenView = dialog._tokensParent.AddComponent<TokensHUDView>();
        tokenView._tokensAmountText = tokens.Amount;
        tokenView._tokenImage = tokens.Icon;
        tokenView._runUpdateForTokenAmount = true;
        dialog._cashParent = Counter(hero, "Cash", SeasonArt.Cash, new Point2(1, 1), new Point2(-50, -40), out var cash);
        cash.Node.AddComponent<GreenCashCounter>()._amount = cash.Amount;
        dialog._timerView = SeasonArt.Timer(hero, new Point2(0, -40), new Point2(0.5f, 1));
        var info = Kit.IconButton(hero, "SeasonInfo", "icons/info", new Point2(96, 96));
        var infoBox = info.Node.GetComponent<RectBox>()!;
        infoBox.AnchorAt(new Point2(1, 0.5f));
        infoBox.AnchoredPosition = new Point2(-90, 20);
        // No listener is added here; the button is offered through ShowInstructionsButton for its
        // user to attach one.
        dialog.ShowInstructionsButton = info;
        var list = PopupKit.VerticalList(content, "Businesses", 28, new Padding(0, 0, 12, 40), out var rows);
        dialog._scrollViewTransform = list.ViewBox;
        // Fills the whole content for now; RebuildUI then pulls the top edge down below the hero.
        dialog._scrollViewTransform.Stretch();
        dialog._businessSectionsParent = rows.Node;
        // Made before any section exists, which puts it first among the rows; Initialize adds the
        // sections after it.
        dialog._groveNote = GroveNote(rows.Node);
        // Initialize calls the first factory once for each business and the second for each reward
        // whose business has a section.
        dialog._sectionTemplate = SeasonCollectionDialogParts.Section;
        dialog._rewardTemplate = SeasonCollectionDialogParts.Card;
        // With false, Initialize shows the ribbon, hides the rewards view and returns before it
        // wires the gift button.
        dialog._useCompletionRewards = false;
    });

    /// <summary>The list's first row while the grove is closed: what these decorations are for, and when the grove opens.</summary>
    private static Label GroveNote(SceneNode rows)
    {
        var box = Kit.Box(rows, "GroveNote", new Point2(820, 110));
        // Repeats the box's size as the preferred size, so that the list's layout keeps 820 by 110
        // for this row.
        var layout = box.Node.AddComponent<LayoutElement>();
        (layout.PreferredWidth, layout.PreferredHeight) = (820, 110);
        // The label must stay a direct child of the box: ShowGroveNote and GroveNoteText find the
        // row as the label's parent.
        var note = Kit.Label(box.Node, "", UiStyle.SmallSize, Rgba.Clear, UiStyle.TextDark);
        note.Wrap = true;
        note.Box.Stretch(40, 0, 40, 0);
        // Hidden until ShowGroveNote has compared the player's levels with the opening level.
        box.Node.SetActive(false);
        return note;
    }

    /// <summary>
    /// Carries a counter's pieces back to the template, which attaches a different component for
    /// tokens than for cash.
    /// </summary>
    private sealed record CounterParts(SceneNode Node, Image Icon, Label Amount);

    private static SceneNode Counter(SceneNode parent, string name, string sprite, Point2 anchor, Point2 at, out CounterParts parts)
    {
        var pill = Kit.Image(parent, name, UiStyle.Pill, new Point2(210, 70));
        // Purely a display, so it must not catch presses meant for what lies under it.
        pill.RaycastTarget = false;
        pill.Box.AnchorAt(anchor);
        pill.Box.AnchoredPosition = at;
        var icon = PopupKit.Picture(pill.Node, "Icon", sprite, new Point2(84, 84));
        icon.Box.AnchorAt(new Point2(0, 0.5f));
        icon.Box.AnchoredPosition = new Point2(10, 2);
        var amount = Kit.Label(pill.Node, "0", UiStyle.SmallSize, colour: UiStyle.TextDark);
        amount.OutlineColour = Rgba.Clear;
        amount.Box.Stretch(64, 6, 16, 6);
        parts = new CounterParts(pill.Node, icon, amount);
        return pill.Node;
    }

    /// <summary>The view for a season that grants rewards on completion: its title, a bar over the set, and the rewards' panel.</summary>
    private static SceneNode BuildRewardsView(SeasonCollectionDialog dialog, SceneNode hero)
    {
        // Sits at the hero's bottom centre, where the ribbon is too, so the two headers are meant
        // to be shown one at a time.
        var view = Kit.Box(hero, "RewardsView", new Point2(820, 150));
        view.AnchorAt(new Point2(0.5f, 0));
        view.AnchoredPosition = new Point2(0, 70);
        dialog._rewardsViewTitleText = Kit.Label(Kit.Box(view.Node, "Title", new Point2(600, 60)).Node, "", UiStyle.BodySize);
        dialog._rewardsViewTitleText.Box.ParentBox!.AnchoredPosition = new Point2(0, 40);
        // Update drives this bar with the owned share of the set, from 0 to 1.
        dialog._progressBarSlider = PopupKit.Bar(view.Node, new Point2(560, 48));
        dialog._progressBarSlider.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(-30, -30);
        dialog._progressBarText = Kit.Label(dialog._progressBarSlider.Node, "", UiStyle.SmallSize);
        dialog._progressBarText.Box.Stretch();
        dialog._showDescriptionButton = Kit.IconButton(view.Node, "Gift", "icons/gift", new Point2(90, 90));
        dialog._showDescriptionButton.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(320, -30);
        var panel = Kit.Image(view.Node, "CompletionRewards", "ui/card", new Point2(520, 170));
        panel.Box.AnchorAt(new Point2(1, 0));
        panel.Box.AnchoredPosition = new Point2(-260, -100);
        var row = PopupKit.CentredRow(Kit.Box(panel.Node, "Row", new Point2(500, 150)).Node, 12);
        // Icons and amounts are fixed here and not read from the event's configuration. Four cells
        // of 110 take 440 of the row's 500, leaving 60 for the gaps; a fifth would need 550 and
        // overflow.
        foreach (var (sprite, amount) in new[] { (SeasonArt.Cash, "500"), ("icons/booster_rocket", "3"), ("hud/icon_hammer", "3"), ("icons/heart_full", "30m") })
        {
            var cell = Kit.Box(row.Node, "Reward", new Point2(110, 140));
            PopupKit.Picture(cell.Node, "Icon", sprite, new Point2(90, 90)).Box.AnchoredPosition = new Point2(0, 16);
            Kit.Label(Kit.Box(cell.Node, "Amount", new Point2(110, 44)).Node, amount, UiStyle.SmallSize).Box.ParentBox!.AnchoredPosition = new Point2(0, -48);
        }
        dialog._completionRewardDescriptionPanel = panel.Node;
        // Stays off unless Initialize finds completion rewards in use.
        view.Node.SetActive(false);
        return view.Node;
    }
}
