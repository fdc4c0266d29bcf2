/*
 * Turns one authored slot entry into a Decoration node under its business, with its view, marker,
 * scroll point and skins. The skin list and the owning business are left for Decoration.SetUp,
 * which finds them through the node tree.
 */
using Mossgrove.Engine;

namespace Mossgrove.Idle;

public sealed partial class Decoration
{
    /// <summary>A slot at its place on the building, its empty-plot marker, its scroll point and its options in authored order.</summary>
    public static Decoration Build(SceneNode business, IdleMapContent.BusinessEntry owner, IdleMapContent.SlotEntry entry)
    {
        var box = Kit.Box(business, "Slot_" + entry.Name, new Point2(10, 10));
        box.AnchoredPosition = new Point2(entry.X, entry.Y);
        var slot = box.Node.AddComponent<Decoration>();
        slot.DecorateSlotName = entry.Name;
        slot.DisplayName = entry.DisplayName;
        // Sits on the slot's own node, because SetUp looks for it there.
        var view = box.Node.AddComponent<DecorationView>();
        var empty = Kit.Image(box.Node, "Empty", IdleArt.EmptySlot, null, ImageType.Simple);
        empty.SetNativeSize();
        empty.Box.AnchoredPosition = new Point2(0, 30);
        empty.RaycastTarget = false;
        view.LockedView = empty.Node;
        slot.ScrollLocation = Kit.Box(box.Node, "ScrollLocation").Node;
        // Order matters: the stored selection is a position counted from 1, so moving the second
        // skin to the front would make a stored 2 mean another skin.
        foreach (var skin in entry.Skins)
            Skin.Build(box.Node, owner.Name, entry.Name, skin);
        return slot;
    }
}
