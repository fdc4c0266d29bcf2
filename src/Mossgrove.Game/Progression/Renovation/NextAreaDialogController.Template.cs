using Mossgrove.Engine;

namespace Mossgrove.Progression;

public sealed partial class NextAreaDialogController
{
    public const string DialogName = "NextAreaDialog";
    public const string UnlockButtonName = "Unlock";

    /// <summary>The next area's preview in a framed window, its name under it and a green unlock button.</summary>
    public static NextAreaDialogController Build(SceneNode parent)
    {
        var frame = Kit.DialogFrame(parent, DialogName, new Point2(920, 1280), order: 45);
        frame.Node.Name = DialogName;
        frame.Title.Text = "New Area";
        frame.Node.SetActive(false);
        var dialog = frame.Node.AddComponent<NextAreaDialogController>();
        dialog.Bind(frame);
        var content = frame.Content.Node;

        var window = Kit.Image(content, "PreviewFrame", UiStyle.FrameGold, new Point2(560, 560));
        window.RaycastTarget = false;
        window.Box.AnchorAt(new Point2(0.5f, 1));
        window.Box.AnchoredPosition = new Point2(0, -320);
        dialog._backgroundImage = Kit.Image(window.Node, "Preview", MetaAreasBlueprint.LockedPreview, type: ImageType.Simple);
        dialog._backgroundImage.RaycastTarget = false;
        dialog._backgroundImage.Box.Stretch(24, 24, 24, 24);
        dialog._nextAreaNameText = Kit.Label(content, "", 76, Rgba.Clear, UiStyle.TextDark);
        dialog._nextAreaNameText.Box.Stretch(20, 0, 20, 0);
        dialog._nextAreaNameText.Box.AnchorMin = new Point2(0, 0);
        dialog._nextAreaNameText.Box.AnchorMax = new Point2(1, 0);
        dialog._nextAreaNameText.Box.SizeDelta = new Point2(-40, 110);
        dialog._nextAreaNameText.Box.AnchoredPosition = new Point2(0, 250);
        dialog._unlockButton = Kit.Button(content, UnlockButtonName, ButtonStyle.Green, new Point2(480, 160));
        dialog._unlockButton.Node.GetComponent<RectBox>()!.AnchorAt(new Point2(0.5f, 0));
        dialog._unlockButton.Node.GetComponent<RectBox>()!.AnchoredPosition = new Point2(0, 100);
        dialog._unlockButtonText = dialog._unlockButton.Node.GetComponentInChildren<Label>(true)!;
        dialog._unlockButton.OnClick.AddListener(dialog.GoToNextArea);
        frame.Node.SetActive(true);
        return dialog;
    }
}
