/*
 * Builds the stage select dialog and stores the nodes that its methods later fill or switch. The
 * level screen holds the difficulty banner, the normal level's cards, the alternate streak bar,
 * the bonus text and the play button, while the booster shop is its sibling under the same
 * content. The banner, both streak views, the small goals row, the bonus text and the shop start
 * switched off. A click on play runs OnPlayClicked, which leads through TryLoadingGameMode to
 * EnterLevel.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.UI;

public sealed partial class StageSelectDialogController
{
    public const string DIALOG_NAME = "StageSelectDialog";

    /// <summary>The level's dialog stands over the menu's own dialogs; what it opens over itself stands higher still.</summary>
    public const int DialogOrder = 50;

    public static Template<StageSelectDialogController> Template { get; } = new(DIALOG_NAME, (node, d) =>
    {
        node.AddComponent<RectBox>().Stretch();
        var frame = PopupKit.Plain(node, "stage_select_title", new Point2(940, 1240), order: DialogOrder);
        d.Bind(frame);
        d._levelTitle = frame.Title;
        var content = frame.Content;
        var screen = Kit.Box(content.Node, "LevelScreen");
        // Leaves 190 free below the screen for the play button, which is moved down by the same
        // amount; change the two together.
        screen.Stretch(0, 190, 0, 0);
        // OpenDialog hands this group to each booster toggle together with the shop popup.
        d._levelScreenUiGroup = screen.Node.AddComponent<UiGroup>();
        d._levelScreenRect = screen;
        // The cards below the alternate bar are laid out to fit it, so the screen keeps its place.
        d._yOffsetWithAlternateWinStreakUI = screen.AnchoredPosition.Y;

        d._hardLevelParent = Kit.Image(screen.Node, "HardLevel", ButtonStyle.Red.Sprite, new Point2(520, 92)).Node;
        var hardBox = d._hardLevelParent.GetComponent<RectBox>()!;
        hardBox.AnchorAt(new Point2(0.5f, 1));
        hardBox.AnchoredPosition = new Point2(0, 10);
        d._hardLevelText = Kit.Label(d._hardLevelParent, "", UiStyle.BodySize, ButtonStyle.Red.LabelOutline);
        d._hardLevelText.Box.Stretch(24, 12, 24, 16);
        d._hardLevelParent.SetActive(false);

        d._normalLevelInfoParent = Kit.Box(screen.Node, "NormalInfo").Node;
        d._normalLevelInfoParent.GetComponent<RectBox>()!.Stretch();
        // Cards are placed by their top edge: this one starts at -110 and is 330 high, so it ends
        // at -440, 30 above the boosters' card at -470.
        d._goalsParentRect = Section(d._normalLevelInfoParent, "Goals", "Goals", 330, -110);
        var tiles = Kit.Box(d._goalsParentRect.Node, "Tiles");
        // The 70 at the top keeps the tiles clear of the card's caption.
        tiles.Stretch(0, 0, 0, 70);
        var row = tiles.Node.AddComponent<HorizontalLayout>();
        row.Spacing = 28;
        row.ChildAlignment = UiAlignment.Centre;
        // With expansion off, the tiles keep together in the centre instead of spreading over the
        // row's width.
        row.ForceExpandChildWidth = row.ForceExpandChildHeight = false;
        // No goal is made here; only the row and the template for its cards are stored.
        d._infoPanelViewParent = tiles.Node;
        d._goalTemplate = LevelSelectGoal.Template;
        // The classic streak takes the goals' card; the alternate one, taller, sits over a smaller row of goals.
        d._winStreakParentRect = Section(d._normalLevelInfoParent, "WinStreak", "Win Streak", 330, -110);
        d._winStreakParent = WinStreakProgressBarUI.Template.Instantiate(d._winStreakParentRect.Node);
        d._winStreakParent.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(20, -30);
        d._winStreakParent.Node.LocalScale = new Point3(0.92f, 0.92f, 1);
        d._winStreakParentRect.Node.SetActive(false);
        // Halfway between the alternate bar's count and the boosters' card, with a like gap to each.
        d._winStreakAlternateGoalsArea = Section(d._normalLevelInfoParent, "WinStreakAlternateGoals", "", 150, -258).Node;
        var altTiles = Kit.Box(d._winStreakAlternateGoalsArea, "Tiles");
        altTiles.Stretch(0, 4, 0, 4);
        // At this scale a goal card of 190 measures 133, which fits the 150 high card around it.
        altTiles.Node.LocalScale = new Point3(0.7f, 0.7f, 1);
        var altRow = altTiles.Node.AddComponent<HorizontalLayout>();
        altRow.Spacing = 28;
        altRow.ChildAlignment = UiAlignment.Centre;
        altRow.ForceExpandChildWidth = altRow.ForceExpandChildHeight = false;
        d._winStreakAlternateGoalTiles = altTiles.Node;
        d._winStreakAlternateGoalsArea.SetActive(false);
        // On the level screen itself, so that a bonus level shows it too.
        d._winStreakAlternateParentRect = Kit.Box(screen.Node, "WinStreakAlternate", new Point2(800, 280));
        d._winStreakAlternateParentRect.AnchorAt(new Point2(0.5f, 1));
        d._winStreakAlternateParentRect.AnchoredPosition = new Point2(0, -90);
        d._winStreakAlternateParent = WinStreakAlternateProgressBarUI.Template.Instantiate(d._winStreakAlternateParentRect.Node);
        d._winStreakAlternateParent.Node.LocalScale = new Point3(0.8f, 0.8f, 1);
        d._winStreakAlternateParentRect.Node.SetActive(false);

        var boosters = Section(d._normalLevelInfoParent, "Boosters", "Boosters", 320, -470);
        var toggles = Kit.Box(boosters.Node, "Toggles");
        toggles.Stretch(0, 0, 0, 80);
        var toggleRow = toggles.Node.AddComponent<HorizontalLayout>();
        toggleRow.Spacing = 40;
        toggleRow.ChildAlignment = UiAlignment.Centre;
        toggleRow.ForceExpandChildWidth = toggleRow.ForceExpandChildHeight = false;
        // OpenDialog finds these toggles by component under this row, so they need no fields of
        // their own. It searches inactive nodes too.
        for (var i = 0; i < 3; i++)
            BoosterToggle.Template.Instantiate(toggles.Node).Node.Name = "Booster" + (i + 1);
        d._boosterParent = toggles.Node;

        // A sibling of the normal info rather than its child, so it can show while the normal
        // cards are off.
        d._bonusLevelInfoParent = Kit.Box(screen.Node, "BonusInfo", new Point2(780, 300)).Node;
        var bonus = Kit.Label(d._bonusLevelInfoParent, "Bonus Level!\nMatch the coins\nto win them!", UiStyle.TitleSize, UiStyle.TextOutline, Palette.LogoFill);
        bonus.Wrap = true;
        d._bonusLevelInfoParent.SetActive(false);

        // Play belongs to the level screen, below its cards, so that the booster shop hides and blocks it with the rest.
        var play = Kit.Button(screen.Node, "Play", ButtonStyle.Green, new Point2(560, 170));
        play.Node.Name = "PlayButton";
        var playBox = play.Node.GetComponent<RectBox>()!;
        playBox.AnchorAt(new Point2(0.5f, 0));
        playBox.AnchoredPosition = new Point2(0, -190);
        d._playButton = play;
        // This loader does not act on the click; EnterLevel calls it last, after the boosters are
        // booked and any save has been awaited.
        d._loadGameSceneButton = play.Node.AddComponent<LoadGameSceneButtonNoClick>();
        play.OnClick.AddListener(d.OnPlayClicked);
        // Built under the content, not the level screen, so that hiding the screen does not hide
        // the shop with it.
        d._boosterShopPopup = BoosterShopPopup.Build(content);
        d._boosterShopPopup.Node.SetActive(false);
    });

    /// <summary>A titled cream card of the stage select (goals, boosters).</summary>
    private static RectBox Section(SceneNode parent, string name, string caption, float height, float top)
    {
        var card = Kit.Image(parent, name, "ui/card", new Point2(800, height));
        // The card is only a backdrop, so it must not catch taps.
        card.RaycastTarget = false;
        card.Box.AnchorAt(new Point2(0.5f, 1));
        card.Box.AnchoredPosition = new Point2(0, top);
        // An empty caption still gets its label, as on the alternate goals' card, where the tiles
        // may then use nearly the full height.
        var title = Kit.Label(card.Node, caption, UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        title.Box.AnchorAt(new Point2(0.5f, 1));
        title.Box.SizeDelta = new Point2(600, 70);
        title.Box.AnchoredPosition = new Point2(0, -8);
        // Callers parent their own rows to this box's node and switch the whole card through it.
        return card.Box;
    }
}
