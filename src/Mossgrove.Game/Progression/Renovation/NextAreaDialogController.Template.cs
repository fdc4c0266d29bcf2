using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Progression;

public sealed partial class NextAreaDialogController
{
    public const string DialogName = "NextAreaDialog";
    public const string UnlockButtonName = "Unlock";

    /// <summary>The next area's preview in a framed window, its name under it and a green unlock button.</summary>
    public static NextAreaDialogController Build(SceneNode parent)
    {
        var frame = PopupKit.Plain(parent, "next_area_title", new Point2(920, 1200), order: 45, name: DialogName);
        frame.Node.Name = DialogName;
        frame.Node.SetActive(false);
        var dialog = frame.Node.AddComponent<NextAreaDialogController>();
        dialog.Bind(frame);
        var content = frame.Content.Node;

        // Placed from the top, one under the other, so the name never sits under the preview or the button
        // whatever order the layout runs in.
        var window = Kit.Image(content, "PreviewFrame", UiStyle.FrameGold, new Point2(560, 560));
        window.RaycastTarget = false;
        PlaceFromTop(window.Box, 30);
        dialog._backgroundImage = Kit.Image(window.Node, "Preview", MetaAreasBlueprint.LockedPreview, type: ImageType.Simple);
        dialog._backgroundImage.RaycastTarget = false;
        dialog._backgroundImage.Box.Stretch(24, 24, 24, 24);
        var name = Kit.Box(content, "AreaName", new Point2(760, 110));
        PlaceFromTop(name, 30 + 560 + 40);
        dialog._nextAreaNameText = Kit.Label(name.Node, "", TextSize.Headline, Rgba.Clear, UiStyle.TextDark);
        dialog._unlockButton = Kit.Button(content, UnlockButtonName, ButtonStyle.Green, new Point2(480, 160));
        PlaceFromTop(dialog._unlockButton.Node.GetComponent<RectBox>()!, 30 + 560 + 40 + 110 + 50);
        dialog._unlockButtonText = dialog._unlockButton.Node.GetComponentInChildren<Label>(true)!;
        dialog._unlockButton.OnClick.AddListener(dialog.GoToNextArea);
        frame.Node.SetActive(true);
        return dialog;
    }

    private static void PlaceFromTop(RectBox box, float top)
    {
        // The pivot stays in the middle, so a pressed button still squashes about its centre.
        var size = box.SizeDelta;
        box.AnchorMin = box.AnchorMax = new Point2(0.5f, 1);
        box.Pivot = new Point2(0.5f, 0.5f);
        box.SizeDelta = size;
        box.AnchoredPosition = new Point2(0, -top - size.Y / 2);
    }
}
