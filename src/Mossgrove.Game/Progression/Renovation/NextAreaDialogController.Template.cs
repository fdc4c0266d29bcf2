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

        var column = content.AddComponent<VerticalLayout>();
        column.Spacing = 36;
        column.Padding = new Padding(0, 0, 40, 20);
        column.ChildAlignment = UiAlignment.Top;
        column.ForceExpandChildWidth = false;
        column.ForceExpandChildHeight = false;
        var window = Kit.Image(content, "PreviewFrame", UiStyle.FrameGold, new Point2(560, 560));
        window.RaycastTarget = false;
        dialog._backgroundImage = Kit.Image(window.Node, "Preview", MetaAreasBlueprint.LockedPreview, type: ImageType.Simple);
        dialog._backgroundImage.RaycastTarget = false;
        dialog._backgroundImage.Box.Stretch(24, 24, 24, 24);
        var name = Kit.Box(content, "AreaName", new Point2(760, 110));
        dialog._nextAreaNameText = Kit.Label(name.Node, "", 76, Rgba.Clear, UiStyle.TextDark);
        dialog._unlockButton = Kit.Button(content, UnlockButtonName, ButtonStyle.Green, new Point2(480, 160));
        dialog._unlockButtonText = dialog._unlockButton.Node.GetComponentInChildren<Label>(true)!;
        dialog._unlockButton.OnClick.AddListener(dialog.GoToNextArea);
        frame.Node.SetActive(true);
        return dialog;
    }
}
