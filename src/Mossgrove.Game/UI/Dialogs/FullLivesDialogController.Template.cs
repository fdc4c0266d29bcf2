/*
 * Assembles the full-lives popup with two content groups in one column, one for a counted heart
 * and one for unlimited lives. Build stores both groups and the count label in the dialog's
 * fields, and TryOpenDialogOnButtonPress later switches between them.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class FullLivesDialogController
{
    public const string POPUP_KEY = "FullLivesDialog";

    /// <summary>A full heart with the lives count on it, or the infinity heart while lives are unlimited.</summary>
    public static FullLivesDialogController Build(SceneNode layer)
    {
        var dialog = PopupKit.Frame<FullLivesDialogController>(layer, POPUP_KEY, "full_lives_title", new Point2(860, 900), d => d.CloseDialog, out var frame);
        var column = PopupKit.Column(frame, 30);
        var full = Kit.Box(column, "Full", new Point2(760, 520));
        var heart = PopupKit.Picture(full.Node, "Heart", "icons/heart_full", new Point2(280, 280));
        heart.Box.AnchoredPosition = new Point2(0, 100);
        dialog._numFullLivesText = Kit.Label(Kit.Box(heart.Node, "Count", new Point2(160, 120)).Node, "5", TextSize.Celebration);
        // The offset goes on the box around the label, not on the label itself, so that parent box
        // must exist.
        PopupKit.Body(full.Node, PopupKit.Text("full_lives_message"), new Point2(740, 140)).Box.ParentBox!.AnchoredPosition = new Point2(0, -160);
        var infinite = Kit.Box(column, "Infinite", new Point2(760, 520));
        PopupKit.Picture(infinite.Node, "Heart", "icons/heart_full", new Point2(280, 280)).Box.AnchoredPosition = new Point2(0, 100);
        // Shares the heart's offset of (0, 100); at 150 against 280 it leaves 65 units of heart on
        // each side.
        PopupKit.Picture(infinite.Node, "Infinity", "icons/infinity", new Point2(150, 150)).Box.AnchoredPosition = new Point2(0, 100);
        PopupKit.Body(infinite.Node, PopupKit.Text("infinite_lives_message"), new Point2(740, 140)).Box.ParentBox!.AnchoredPosition = new Point2(0, -160);
        // Hidden from the start so that only one group shows; both are 760 by 520, so swapping
        // them keeps the content size.
        infinite.Node.SetActive(false);
        dialog._fullLivesContentParent = full.Node;
        dialog._infiniteLivesContentParent = infinite.Node;
        PopupKit.Button(column, "ok", ButtonStyle.Green, dialog.CloseDialog);
        return PopupKit.Done(dialog);
    }
}
