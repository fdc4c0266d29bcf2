using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.UI;

public sealed partial class StageSelectDialogController
{
    public const string DIALOG_NAME = "StageSelectDialog";

    public static Template<StageSelectDialogController> Template { get; } = new(DIALOG_NAME, (node, d) =>
    {
        node.AddComponent<RectBox>().Stretch();
        var frame = Kit.DialogFrame(node, "Level", new Point2(940, 1240), order: 50);
        d.Bind(frame);
        d._levelTitle = frame.Title;
        var content = frame.Content;
        var screen = Kit.Box(content.Node, "LevelScreen");
        screen.Stretch(0, 190, 0, 0);
        d._levelScreenUiGroup = screen.Node.AddComponent<UiGroup>();

        d._hardLevelParent = Kit.Image(screen.Node, "HardLevel", UiStyle.ButtonSprite(ButtonStyle.Red), new Point2(520, 92)).Node;
        var hardBox = d._hardLevelParent.GetComponent<RectBox>()!;
        hardBox.AnchorAt(new Point2(0.5f, 1));
        hardBox.AnchoredPosition = new Point2(0, 10);
        d._hardLevelText = Kit.Label(d._hardLevelParent, "", UiStyle.BodySize, UiStyle.ButtonOutline(ButtonStyle.Red));
        d._hardLevelText.Box.Stretch(24, 12, 24, 16);
        d._hardLevelParent.SetActive(false);

        d._normalLevelInfoParent = Kit.Box(screen.Node, "NormalInfo").Node;
        d._normalLevelInfoParent.GetComponent<RectBox>()!.Stretch();
        d._goalsParentRect = Section(d._normalLevelInfoParent, "Goals", "Goals", 330, -110);
        var tiles = Kit.Box(d._goalsParentRect.Node, "Tiles");
        tiles.Stretch(0, 0, 0, 70);
        var row = tiles.Node.AddComponent<HorizontalLayout>();
        row.Spacing = 28;
        row.ChildAlignment = UiAlignment.Centre;
        row.ForceExpandChildWidth = row.ForceExpandChildHeight = false;
        d._infoPanelViewParent = tiles.Node;
        d._goalTemplate = LevelSelectGoal.Template;
        d._winStreakParentRect = Kit.Box(d._normalLevelInfoParent, "WinStreak", new Point2(780, 300));
        d._winStreakParentRect.AnchorAt(new Point2(0.5f, 1));
        d._winStreakParentRect.AnchoredPosition = new Point2(0, -110);
        d._winStreakAlternateParentRect = Kit.Box(d._normalLevelInfoParent, "WinStreakAlternate", new Point2(780, 300));
        d._winStreakAlternateParentRect.AnchorAt(new Point2(0.5f, 1));
        d._winStreakAlternateParentRect.AnchoredPosition = new Point2(0, -110);

        var boosters = Section(d._normalLevelInfoParent, "Boosters", "Boosters", 320, -470);
        var toggles = Kit.Box(boosters.Node, "Toggles");
        toggles.Stretch(0, 0, 0, 80);
        var toggleRow = toggles.Node.AddComponent<HorizontalLayout>();
        toggleRow.Spacing = 40;
        toggleRow.ChildAlignment = UiAlignment.Centre;
        toggleRow.ForceExpandChildWidth = toggleRow.ForceExpandChildHeight = false;
        for (var i = 0; i < 3; i++)
            BoosterToggle.Template.Instantiate(toggles.Node).Node.Name = "Booster" + (i + 1);
        d._boosterParent = toggles.Node;

        d._bonusLevelInfoParent = Kit.Box(screen.Node, "BonusInfo", new Point2(780, 300)).Node;
        var bonus = Kit.Label(d._bonusLevelInfoParent, "Bonus Level!\nEvery match pays coins.", UiStyle.TitleSize, UiStyle.TextOutline, Rgba.Hex("#FFD94A"));
        bonus.Wrap = true;
        d._bonusLevelInfoParent.SetActive(false);

        // Play belongs to the level screen, below its cards, so that the booster shop hides and blocks it with the rest.
        var play = Kit.Button(screen.Node, "Play", ButtonStyle.Green, new Point2(560, 170));
        play.Node.Name = "PlayButton";
        var playBox = play.Node.GetComponent<RectBox>()!;
        playBox.AnchorAt(new Point2(0.5f, 0));
        playBox.AnchoredPosition = new Point2(0, -190);
        d._playButton = play;
        d._loadGameSceneButton = play.Node.AddComponent<LoadGameSceneButtonNoClick>();
        play.OnClick.AddListener(d.OnPlayClicked);
        d._boosterShopPopup = BoosterShopPopup.Build(content);
        d._boosterShopPopup.Node.SetActive(false);
    });

    /// <summary>A titled cream card of the stage select (goals, boosters).</summary>
    private static RectBox Section(SceneNode parent, string name, string caption, float height, float top)
    {
        var card = Kit.Image(parent, name, "ui/card", new Point2(800, height));
        card.RaycastTarget = false;
        card.Box.AnchorAt(new Point2(0.5f, 1));
        card.Box.AnchoredPosition = new Point2(0, top);
        var title = Kit.Label(card.Node, caption, UiStyle.BodySize, Rgba.Clear, UiStyle.TextDark);
        title.Box.AnchorAt(new Point2(0.5f, 1));
        title.Box.SizeDelta = new Point2(600, 70);
        title.Box.AnchoredPosition = new Point2(0, -8);
        return card.Box;
    }
}
