/*
 * Builds the node trees of the two collection dialogs and the frame, step list and button row they
 * draw on. A dialog's Template pairs its theme key with a callback that runs Build on a node and a
 * dialog. Both Build methods take their content node from CollectionEventDialogFrame.Build, hang
 * the sections from its top edge at falling y offsets, and finish with buttons anchored to its
 * bottom. Along the way they fill the dialog's fields and its header's, which SetUpDialog later
 * reads to show an event, so the layout has to exist before set-up runs.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Events;

public partial class CollectionEventDialog
{
    private static readonly Dictionary<string, Template<CollectionEventDialog>> Templates = new();

    /// <summary>
    /// The event's banner with the hedgehog, the current step's row, the list of every step and the two buttons:
    /// how it works (the starting dialog) and play (the stage select).
    /// </summary>
    public static Template<CollectionEventDialog> Template(CollectionEventTheme theme) => Templates.For(theme, () =>
        new Template<CollectionEventDialog>(theme.EventDialogKey,
            (node, dialog) => Build(node, dialog, theme, Mould<CollectionEventStepPanel>.From(GRVCollectionEventStepPanel.Template(theme)))));

    /// <summary>The dialog's layout, with the rows it lists its steps in.</summary>
    public static void Build(SceneNode node, CollectionEventDialog dialog, CollectionEventTheme theme, Mould<CollectionEventStepPanel> rows)
    {
        var content = CollectionEventDialogFrame.Build(node, dialog, theme, new Point2(940, 1640), out var title);
        // The frame's title starts as the theme's text; handing the label to the header lets its
        // SetUp replace that with the event's own title.
        dialog._header.Title = title;
        dialog._timerView = CollectionEventArt.Banner(content, theme, 0);
        // Also fills the header's bar, count, goal picture and reward places. The header skips any
        // of these that is null, so without this call the dialog still opens but shows no step
        // progress.
        CollectionEventArt.StepRow(content, dialog._header, theme, -340);
        // What comes back is the moving list, not its viewport: InstantiateStepPanels sets its
        // height from the number of steps, and CentreOn shifts it to bring the current row into
        // view.
        dialog._collectionStepsParent = CollectionEventDialogFrame.StepList(content, new Point2(820, 700), -530, out dialog._eventScrollRect);
        // Must be set before SetUpDialog, which makes one panel from this mould for each step.
        dialog._collectionStepPanel = rows;
        CollectionEventDialogFrame.Buttons(content, ("collection_info", ButtonStyle.Teal, dialog.OpenStartingDialog), ("collection_play", ButtonStyle.Green, dialog.OnPlayButtonPress));
    }
}

public partial class CollectionEventStartingDialog
{
    private static readonly Dictionary<string, Template<CollectionEventStartingDialog>> Templates = new();

    /// <summary>The banner, what the event is about, the next step's row, the grand prize and the way to the prizes list.</summary>
    public static Template<CollectionEventStartingDialog> Template(CollectionEventTheme theme) => Templates.For(theme, () =>
        new Template<CollectionEventStartingDialog>(theme.StartingDialogKey, (node, dialog) => Build(node, dialog, theme)));

    /// <summary>The dialog's layout; answers the grand prize's spot, which the game's dialogs dress further.</summary>
    public static RectBox Build(SceneNode node, CollectionEventStartingDialog dialog, CollectionEventTheme theme)
    {
        var content = CollectionEventDialogFrame.Build(node, dialog, theme, new Point2(940, 1560), out var title);
        dialog._header.Title = title;
        dialog._timerView = CollectionEventArt.Banner(content, theme, 0);
        var intro = PopupKit.Body(content, EventStrings.Get(theme.IntroKey), new Point2(800, 130));
        intro.Box.ParentBox!.AnchorAt(new Point2(0.5f, 1));
        intro.Box.ParentBox!.AnchoredPosition = new Point2(0, -395);
        // Stays blank until SetUpDialog writes the finished sentence into it.
        var description = PopupKit.Body(content, "", new Point2(800, 100), UiStyle.BodySize - 4);
        description.Box.ParentBox!.AnchorAt(new Point2(0.5f, 1));
        description.Box.ParentBox!.AnchoredPosition = new Point2(0, -500);
        dialog._eventDescription = description;
        // A format rather than finished text: CreateEventDescription supplies arguments {0} to
        // {3}, so a translation using a higher index would throw when the dialog is set up.
        dialog._eventDescriptionString = EventStrings.Get("collection_description");
        CollectionEventArt.StepRow(content, dialog._header, theme, -585);
        var prize = Kit.Box(content, "GrandPrize", new Point2(230, 230));
        prize.AnchorAt(new Point2(0.5f, 1));
        prize.AnchoredPosition = new Point2(0, -880);
        var rays = PopupKit.Picture(prize.Node, "Rays", "ui/glow", new Point2(380, 380));
        rays.Colour = theme.Light;
        rays.Node.Animator(s => s.State("Turn", Clips.Spin(rays.Node, 14)).Default());
        // The reward icon gets a box of its own because MakeIcon scales the icon to its parent's
        // size; changing 190 by 190 resizes the prize.
        var icon = Kit.Box(prize.Node, "Icon", new Point2(190, 190));
        icon.AnchoredPosition = new Point2(0, 20);
        dialog._grandPrizeRewardIconParent = icon.Node;
        var ribbon = Kit.Image(prize.Node, "Ribbon", UiStyle.RibbonTeal, new Point2(380, 96));
        ribbon.RaycastTarget = false;
        ribbon.Box.AnchorAt(new Point2(0.5f, 0));
        ribbon.Box.AnchoredPosition = new Point2(0, -10);
        Kit.Label(ribbon.Node, EventStrings.Get("collection_grand_prize"), UiStyle.SmallSize + 4, UiStyle.RibbonOutline).Box.Stretch(40, 14, 40, 22);
        CollectionEventDialogFrame.Buttons(content, ("collection_prizes", ButtonStyle.Teal, dialog.OpenEventDialog), ("collection_play", ButtonStyle.Green, dialog.OnPlayButtonPress));
        return prize;
    }
}

/// <summary>The collection dialogs' frame: the kit's frame over its backdrop, titled with the event, closed by its button.</summary>
public static class CollectionEventDialogFrame
{
    public static SceneNode Build(SceneNode node, BaseEventDialog dialog, CollectionEventTheme theme, Point2 size, out Label title)
    {
        node.AddComponent<RectBox>().Stretch();
        var frame = Kit.DialogFrame(node, EventStrings.Get(theme.TitleKey), size, MainMenuScene.DialogLayerOrder + 2);
        dialog.Bind(frame, backdropCloses: false);
        title = frame.Title;
        return frame.Content.Node;
    }

    /// <summary>A vertical scroll of steps hanging from a height of the content; the list grows down from its top.</summary>
    public static RectBox StepList(SceneNode content, Point2 size, float y, out ScrollView scroll)
    {
        var viewport = Kit.Box(content, "Steps", size);
        viewport.AnchorAt(new Point2(0.5f, 1));
        viewport.Pivot = new Point2(0.5f, 1);
        viewport.AnchoredPosition = new Point2(0, y);
        viewport.Node.AddComponent<RectMask2D>();
        // Invisible, but unlike the decorative images it keeps its raycast target, so a drag that
        // starts between cards still reaches the scroll view.
        viewport.Node.AddComponent<Image>().Colour = Rgba.Clear;
        scroll = viewport.Node.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        var list = Kit.Box(viewport.Node, "StepList");
        // Anchored across the viewport's top edge, so a zero width delta means the viewport's full
        // width. With the pivot at the top, added height extends downwards and a positive y
        // scrolls towards later steps, which CentreOn relies on.
        list.AnchorMin = new Point2(0, 1);
        list.AnchorMax = new Point2(1, 1);
        list.Pivot = new Point2(0.5f, 1);
        list.SizeDelta = Point2.Zero;
        scroll.Content = list;
        scroll.Viewport = viewport;
        return list;
    }

    /// <summary>
    /// A row at the bottom of the content, filled from left to right in argument order; each key
    /// names both the button's text and its node.
    /// </summary>
    public static void Buttons(SceneNode content, params (string Key, ButtonLook Style, Action OnClick)[] buttons)
    {
        var row = Kit.Box(content, "Buttons", new Point2(820, 160));
        row.AnchorAt(new Point2(0.5f, 0));
        row.AnchoredPosition = new Point2(0, 40);
        for (var i = 0; i < buttons.Length; i++)
        {
            var (key, style, onClick) = buttons[i];
            var button = Kit.Button(row.Node, EventStrings.Get(key), style, new Point2(390, 150));
            button.Node.Name = key;
            // Centres the buttons around the row's middle, 410 apart. Two land at -205 and 205,
            // leaving 20 between their 390 widths and spanning 800 of the row's 820; a third would
            // overrun it. The division must stay in floats, as whole numbers would put two buttons
            // at 0 and 410.
            button.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2((i - (buttons.Length - 1) / 2f) * 410, 0);
            button.OnClick.AddListener(onClick);
        }
    }
}
