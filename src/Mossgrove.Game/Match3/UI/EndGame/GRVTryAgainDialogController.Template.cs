/*
 * Builds the try-again card from top to bottom and stores in the dialog's fields the nodes,
 * buttons and templates that its logic works with. The goals row, boosters row and bottom panel
 * are left here as empty boxes; their contents are added by whoever uses the stored parents and
 * templates.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Match3;

public sealed partial class GRVTryAgainDialogController
{
    public static Template<GRVTryAgainDialogController> Template { get; } = new("TryAgainDialog", (node, dialog) =>
    {
        var frame = PopupKit.LevelFrame(node, "try_again_title", new Point2(920, 1340));
        dialog._frame = frame;
        dialog._canvas = frame.Canvas;
        dialog._mainDialogRect = frame.Window;
        dialog._mainPanelUiGroup = frame.Group;
        // The frame's own close button serves as cancel, so the card needs no separate one.
        dialog._cancelButton = frame.Close;
        var content = frame.Content.Node;
        dialog._levelText = PopupKit.Line(content, "Level", 495, TextSize.Headline, 700, 110);
        PopupKit.Line(content, "You ran out of moves!", 385);

        var goals = Kit.Box(content, "Goals", new Point2(700, 200));
        goals.Place(0, 225);
        PopupKit.CentredRow(goals.Node, 30);
        dialog._goalsParent = goals.Node;
        dialog._goalTemplate = TryAgainGoal.Template;

        PopupKit.Line(content, "Pick boosters for your next try", 50, TextSize.Lead);
        var boosters = Kit.Box(content, "Boosters", new Point2(700, 210));
        boosters.Place(0, -75);
        PopupKit.CentredRow(boosters.Node, 40);
        dialog._boosterToggleParent = boosters.Node;

        // The centres of the boosters at -75 and the strip at -305 are 230 apart; their
        // half-heights, 105 and 100, leave 25 between them.
        var bottom = Kit.Box(content, "BottomPanel", new Point2(740, 200));
        // The boosters' corner badges hang below their plates: the strip keeps clear of them.
        bottom.Place(0, -305);
        dialog._bottomPanelParent = bottom.Node;
        dialog._bottomPanelTemplate = EndGameBottomPanel.Template;

        // Below the streak strip with a margin; without the strip the card closes up to the boosters.
        var retry = Kit.Button(content, "Try Again", ButtonStyle.Green, new Point2(520, 170));
        retry.Box().Place(0, -505);
        dialog._tryAgainButton = retry;
        dialog._boosterShopPopup = BoosterShopPopup.Build(frame.Content);
        // Built with the card but inactive, so it stays out of sight until something activates it.
        dialog._boosterShopPopup.Node.SetActive(false);
    });
}
