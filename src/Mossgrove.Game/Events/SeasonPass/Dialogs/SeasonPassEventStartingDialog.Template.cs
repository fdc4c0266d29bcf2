/*
 * Builds the starting dialog's node tree and fills the fields that the dialog's own methods use
 * later. All three character layouts are created here, and SetUpDialog switches them on or off for
 * the season. The start button is tied to OnStartButtonPress, which reads the hero sprite,
 * tutorial hook and tutorial name stored here.
 */
using Mossgrove.Engine;
using Mossgrove.Tutorial;
using Mossgrove.UI;

namespace Mossgrove.Events;

public partial class SeasonPassEventStartingDialog
{
    public const string POPUP_KEY = "season_pass_starting_dialog";

    /// <summary>
    /// The season's scene with its characters in one of three layouts (two either side; two and one behind; three in
    /// a row), the hero of the season, what the pass is and the start button.
    /// </summary>
    public static readonly Template<SeasonPassEventStartingDialog> Template = new(POPUP_KEY, (node, dialog) =>
    {
        var content = SeasonPassArt.Frame(node, dialog, new Point2(940, 1500), "pass_title", out var title, out var themes);
        dialog._titleText = title;
        var header = SeasonPassArt.Header(content, 0, new Point2(830, 520));
        themes.Dress(header, t => t.Header);
        var hero = PopupKit.Picture(header.Node, "Hero", SeasonPassTheme.Blue.Character, new Point2(300, 300));
        hero.Box.AnchorAt(new Point2(0.5f, 0));
        hero.Box.AnchoredPosition = new Point2(0, 150);
        themes.Dress(hero, t => t.Character);
        // The fallback that ChooseHeroSprite returns when the season's sprite table has no entry
        // for the pass. Dressing the picture above does not change this field.
        dialog._heroGraphic = UiStyle.Sprites(SeasonPassTheme.Blue.Character);

        // Each layout gets its own stretched parent, so that SetUpDialog can toggle a whole
        // arrangement through one node.
        var two = Kit.Box(header.Node, "TwoCharacters");
        two.Stretch();
        SeasonPassIdleSkinSkinner.Place(two.Node, IdleSkinLocation.STARTING_DIALOG_LEFT, new Point2(-270, -40), new Point2(250, 250));
        SeasonPassIdleSkinSkinner.Place(two.Node, IdleSkinLocation.STARTING_DIALOG_RIGHT, new Point2(270, -40), new Point2(250, 250));
        dialog._twoCharacterLayoutParent = two.Node;
        var behind = Kit.Box(header.Node, "BehindCharacter");
        behind.Stretch();
        // Created after the hero and the side pair, so it is moved to the front of the sibling
        // order to come before them.
        behind.Node.SetAsFirstSibling();
        SeasonPassIdleSkinSkinner.Place(behind.Node, IdleSkinLocation.STARTING_DIALOG_BEHIND, new Point2(0, 60), new Point2(300, 300));
        dialog._behindCharacterLayoutParent = behind.Node;
        var three = Kit.Box(header.Node, "ThreeCharacters");
        three.Stretch();
        SeasonPassIdleSkinSkinner.Place(three.Node, IdleSkinLocation.STARTING_DIALOG_CENTER, new Point2(0, 40), new Point2(240, 240));
        dialog._threeCharacterLayoutParent = three.Node;

        SeasonPassArt.Line(content, SeasonPassArt.Text("start_intro"), -560, new Point2(820, 200));
        var tracks = Kit.Box(content, "Tracks", new Point2(820, 220));
        SeasonPassArt.Place(tracks, 0, -790);
        // The two tracks mirror each other around the centre, free at -210 and golden at 210. The
        // offset goes on the label's parent box, which moves the ribbon and its text together.
        SeasonPassArt.TrackName(tracks.Node, "pass_free_track", -210, UiStyle.RibbonTeal, UiStyle.RibbonOutline).Box.ParentBox!.AnchoredPosition = new Point2(-210, 60);
        var golden = SeasonPassArt.TrackName(tracks.Node, "pass_golden_track", 210, "season_pass/ribbon_gold", Palette.GoldInk);
        golden.Box.ParentBox!.AnchoredPosition = new Point2(210, 60);
        SeasonPassArt.Line(tracks.Node, SeasonPassArt.Text("start_free"), -130, new Point2(380, 120), UiStyle.SmallSize).Box.ParentBox!.AnchoredPosition = new Point2(-210, -60);
        SeasonPassArt.Line(tracks.Node, SeasonPassArt.Text("start_golden"), -130, new Point2(380, 120), UiStyle.SmallSize).Box.ParentBox!.AnchoredPosition = new Point2(210, -60);

        var start = Kit.Button(content, SeasonPassArt.Text("start_button"), ButtonStyle.Green, new Point2(480, 150));
        start.Node.Name = "season_pass_start";
        SeasonPassArt.Place(start.Box(), 0, 40, 0);
        start.OnClick.AddListener(dialog.OnStartButtonPress);
        dialog._tutorialHook = node.AddComponent<TutorialHook>();
        dialog._tutorialHook.SetInfos(new TutorialLevelNameInfo { Name = SeasonPassTutorial.NAME, RunLevel = 0 });
        // Must be the same name as the one given to the hook above, since the start button passes
        // it to StartTutorial.
        dialog._tutorialToPlay = SeasonPassTutorial.NAME;
    });
}
