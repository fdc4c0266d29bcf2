/*
 * Assembles the popup as a single column and stores its changing parts in the dialog's fields.
 * Build must run before OpenDialog, which writes to those fields without null checks. Both streak
 * numbers read "0" until then.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class WinStreakOverviewDialogController
{
    public const string POPUP_KEY = "WinStreakOverviewDialog";

    /// <summary>The stepped bar, the flame button, the current and best streaks, and play.</summary>
    public static WinStreakOverviewDialogController Build(SceneNode layer)
    {
        var dialog = PopupKit.Frame<WinStreakOverviewDialogController>(layer, POPUP_KEY, "streak_title", new Point2(1000, 1240), d => d.CloseDialog, out var frame);
        var column = PopupKit.Column(frame, 24);
        dialog._winStreakCTA = GRVWinStreakCTAButton.Template.Instantiate(column);
        dialog._winStreakProgressBar = WinStreakAlternateProgressBarUI.Template.Instantiate(column);
        var stats = Kit.Box(column, "Stats", new Point2(860, 170));
        // The card centres lie 430 apart and each card is 400 wide, which leaves a gap of 30
        // between them.
        dialog._currentStreakText = Stat(stats.Node, "streak_current", -215);
        dialog._allTimeStreakText = Stat(stats.Node, "streak_best", 215);
        PopupKit.Button(column, "play", ButtonStyle.Green, dialog.OnPlayButtonPress);
        return PopupKit.Done(dialog);
    }

    /// <summary>
    /// Returns just the number's label, since the caption keeps its text. The key serves twice, as
    /// the card's node name and as the caption's text key.
    /// </summary>
    private static Label Stat(SceneNode parent, string labelKey, float x)
    {
        var card = Kit.Image(parent, labelKey, "ui/card", new Point2(400, 170));
        card.RaycastTarget = false;
        card.Box.AnchoredPosition = new Point2(x, 0);
        var caption = PopupKit.Body(card.Node, PopupKit.Text(labelKey), new Point2(360, 56), UiStyle.SmallSize);
        caption.Box.ParentBox!.AnchoredPosition = new Point2(0, 42);
        var value = PopupKit.Heading(card.Node, "0", new Point2(300, 90));
        value.Box.ParentBox!.AnchoredPosition = new Point2(0, -22);
        return value;
    }
}
