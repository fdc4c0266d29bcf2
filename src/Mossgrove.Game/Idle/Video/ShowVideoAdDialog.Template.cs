/*
 * Lays out the dialog from top to bottom as prize, message, watch button and note, and fills the
 * fields that Awake and Start rely on. Awake uses _yesButton without a null check, so the fields
 * must be set before it runs.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class ShowVideoAdDialog
{
    public static ShowVideoAdDialog Build(SceneNode layer)
    {
        var dialog = PopupKit.FrameTitled<ShowVideoAdDialog>(layer, DIALOG_NAME, IdleUi.Text("video_title"), new Point2(860, 980), d => d.OnNoClicked, out var frame);
        // Closing by the frame's button or by tapping the backdrop both count as a no.
        dialog._noButtons.Add(frame.Close);
        dialog._noButtons.Add(frame.Backdrop);
        var column = PopupKit.Column(frame, 24);
        var prize = Kit.Box(column, "Prize", new Point2(700, 320));
        PopupKit.Hero(prize.Node, IdleUi.VideoIcon, 240, out _).Box.ParentBox!.AnchoredPosition = new Point2(-130, 0);
        PopupKit.Picture(prize.Node, "Cash", IdleUi.CurrencyIcon(Currency.CASH_GREEN), new Point2(150, 150)).Box.AnchoredPosition = new Point2(140, 20);
        // Empty until Start writes the amount.
        dialog._cashAmountText = Kit.Label(Kit.Box(prize.Node, "Amount", new Point2(220, 90)).Place(150, -90).Node, "", UiStyle.TitleSize);
        PopupKit.Body(column, IdleUi.Text("video_message"), new Point2(720, 130));
        // The click does nothing here because Awake adds OnYesClicked.
        dialog._yesButton = IdleUi.Button(column, "video_watch", ButtonStyle.Green, () => { }, new Point2(440, 150));
        dialog._yesButton.Node.Name = "VideoWatchButton";
        PopupKit.Line(column, IdleUi.Text("video_test_note"), 0, TextSize.Note, 760, 50);
        return PopupKit.Done(dialog);
    }
}
