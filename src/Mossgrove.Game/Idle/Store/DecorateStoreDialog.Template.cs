/*
 * Lays out the store dialog in code and hands its parts to the dialog's fields. The titled frame's
 * body holds both a column of slots and the all-bought note. Start later finds the slots by
 * searching the dialog's children, and CheckForOutOfOptions switches between the two parents
 * assigned here.
 */
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

public sealed partial class DecorateStoreDialog
{
    /// <summary>How many items the store offers at once.</summary>
    public const int SlotCount = 3;

    /// <summary>A tall dialog with the slots one above another, and a note that takes their place once all is bought.</summary>
    public static DecorateStoreDialog Build(SceneNode layer)
    {
        var dialog = PopupKit.FrameTitled<DecorateStoreDialog>(layer, DIALOG_NAME, IdleUi.Text("store_title"), new Point2(940, 1500), d => d.OnCloseClicked, out var frame);
        dialog._backgroundCloseButton = frame.Backdrop;
        var body = frame.Content.Node;
        var options = Kit.Box(body, "Options");
        options.Stretch();
        var column = options.Node.AddComponent<VerticalLayout>();
        column.Spacing = 26;
        column.ChildAlignment = UiAlignment.Top;
        column.ForceExpandChildWidth = false;
        column.ForceExpandChildHeight = false;
        // Start numbers the slots again with SetUp, in the order its search returns them.
        for (var i = 0; i < SlotCount; i++)
            DecorateDialogSlot.Build(options.Node, i);
        dialog._optionsParent = options.Node;
        var none = Kit.Box(body, "OutOfOptions", new Point2(760, 600));
        PopupKit.Picture(none.Node, "Done", "icons/check", new Point2(220, 220)).Box.AnchoredPosition = new Point2(0, 120);
        PopupKit.Body(none.Node, IdleUi.Text("store_all_bought"), new Point2(720, 200)).Box.ParentBox!.AnchoredPosition = new Point2(0, -120);
        // Hidden at first because it shares the body with the slots; CheckForOutOfOptions shows it
        // only when no slot holds an item.
        none.Node.SetActive(false);
        dialog._outOfOptionsParent = none.Node;
        PopupKit.Line(body, IdleUi.Text("store_test_note"), -640, TextSize.Note, 820, 50);
        return PopupKit.Done(dialog);
    }
}
