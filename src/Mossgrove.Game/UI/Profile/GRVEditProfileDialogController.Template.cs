/*
 * Lays out the edit-profile dialog and handles the geometry of its avatar picker. Build makes the
 * frame, then the large avatar, the name row, the scrolling picker and the save button, and wires
 * their clicks to the dialog's methods. The picker's holder starts empty: SetUpAvatarSelection
 * fills it later, placing each new tile with PlaceTile, setting the scroll height with SizePicker
 * and finally calling FocusViewOnAvatar. All three measure downwards from the holder's top edge,
 * so its anchors and pivot must stay there.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class GRVEditProfileDialogController
{
    private const int PickerColumns = 4;
    private const float PickerTile = 164;
    private const float PickerSpacing = 18;
    /// <summary>
    /// Distance from one tile's edge to the same edge of the next: 164 + 18 = 182.
    /// </summary>
    private const float PickerPitch = PickerTile + PickerSpacing;

    public static GRVEditProfileDialogController Build(SceneNode layer)
    {
        var dialog = AccountText.Frame<GRVEditProfileDialogController>(layer, POPUP_KEY, "edit_profile_title", new Point2(940, 1500), d => d.HideDialog, out var frame);
        dialog._backgroundCloseButton = frame.Backdrop;
        frame.Backdrop.OnClick.AddListener(dialog.HideDialog);
        // SetUpAvatar and SetUpAvatarSelection read the library without a null check, so it has to
        // be in place before the dialog opens.
        dialog._avatarLibrary = ProfileAvatarLibraryBlueprint.Load();
        var content = frame.Content.Node;

        dialog._currentProfileAvatar = ProfileAvatar.Template.Instantiate(content);
        var big = dialog._currentProfileAvatar.AvatarRectTransform;
        big.SizeDelta = new Point2(240, 240);
        big.AnchorAt(new Point2(0.5f, 1));
        big.Pivot = new Point2(0.5f, 1);
        big.AnchoredPosition = new Point2(0, 0);

        var nameRow = Kit.Box(content, "NameRow", new Point2(820, 100));
        nameRow.AnchorAt(new Point2(0.5f, 1));
        nameRow.Pivot = new Point2(0.5f, 1);
        // The picture takes the top 240 units, so starting at 250 leaves a gap of 10; the row then
        // ends at 350, just above the picker's top at 370.
        nameRow.AnchoredPosition = new Point2(0, -250);
        // The name keeps the gear's room on both sides, so that it stands under the picture's middle whether the
        // gear shows or not (a lesson hides it).
        dialog._usernameText = Kit.Label(nameRow.Node, "", UiStyle.TitleSize * 0.85f);
        dialog._usernameText.Box.Stretch(140, 0, 140, 0);
        var editName = Kit.IconButton(nameRow.Node, "EditNameButton", "icons/settings_gear", new Point2(100, 100));
        var editBox = editName.Node.GetComponent<RectBox>()!;
        editBox.AnchorAt(new Point2(1, 0.5f));
        editBox.Pivot = new Point2(1, 0.5f);
        editName.OnClick.AddListener(dialog.OnEditUsernameClick);
        dialog._editNameButton = editName.Node;

        var well = Kit.Image(content, "Picker", "ui/card");
        // The insets keep 200 units free below for the save button, which reaches up to 170, and
        // 370 above for the picture and the name.
        well.Box.Stretch(0, 200, 0, 370);
        var view = Kit.Box(well.Node, "Viewport");
        view.Stretch(14, 14, 14, 14);
        view.Node.AddComponent<RectMask2D>();
        view.Node.AddComponent<Image>().Colour = Rgba.Clear;
        dialog._avatarScrollRect = view.Node.AddComponent<ScrollView>();
        dialog._avatarScrollRect.Horizontal = false;
        var holder = Kit.Box(view.Node, "Avatars");
        holder.AnchorMin = new Point2(0, 1);
        holder.AnchorMax = new Point2(1, 1);
        holder.Pivot = new Point2(0.5f, 1);
        holder.SizeDelta = Point2.Zero;
        dialog._avatarContentParent = holder;
        dialog._avatarScrollRect.Content = holder;
        dialog._avatarScrollRect.Viewport = view;

        dialog._saveButton = Kit.Button(content, AccountText.Get("save"), ButtonStyle.Green, new Point2(480, 160));
        dialog._saveButton.Node.Name = "SaveButton";
        var save = dialog._saveButton.Node.GetComponent<RectBox>()!;
        save.AnchorAt(new Point2(0.5f, 0));
        save.Pivot = new Point2(0.5f, 0);
        save.AnchoredPosition = new Point2(0, 10);
        dialog._saveButton.OnClick.AddListener(dialog.OnSaveClick);
        // Nothing to save until the avatar changes: the button says so.
        GreyPlateOnDisable.Attach(dialog._saveButton);
        return PopupKit.Done(dialog);
    }

    /// <summary>
    /// Columns are centred on the holder and rows run downwards. Index 5 is column 1 of row 1: x =
    /// (1 - 1.5) * 182 = -91 and y = -182 - 18 = -200.
    /// </summary>
    private void PlaceTile(ProfileAvatar tile, int index)
    {
        var box = tile.AvatarRectTransform;
        box.SizeDelta = new Point2(PickerTile, PickerTile);
        box.AnchorAt(new Point2(0.5f, 1));
        box.Pivot = new Point2(0.5f, 1);
        var column = index % PickerColumns;
        box.AnchoredPosition = new Point2((column - (PickerColumns - 1) / 2f) * PickerPitch, -(index / PickerColumns) * PickerPitch - PickerSpacing);
    }

    /// <summary>
    /// The integer division rounds up to whole rows before the pitch is applied: 9 tiles give 12 /
    /// 4 = 3 rows, so 3 * 182 + 18 = 564, with the extra 18 matching the margin above the first
    /// row.
    /// </summary>
    private void SizePicker(int tiles) =>
        _avatarContentParent.SizeDelta = new Point2(0, (tiles + PickerColumns - 1) / PickerColumns * PickerPitch + PickerSpacing);

    /// <summary>Scrolls so that the tile sits in the middle of the picker, unless an end of the list is in the way.</summary>
    public void FocusViewOnAvatar(ProfileAvatar? tile)
    {
        if (tile == null)
            return;
        var viewHeight = _avatarScrollRect.ViewBox.Height;
        var tileHeight = tile.AvatarRectTransform.Height;
        var contentHeight = _avatarContentParent.SizeDelta.Y;
        var y = -tile.AvatarRectTransform.AnchoredPosition.Y - (viewHeight - tileHeight) * 0.5f;
        // Content shorter than the view stays at 0. With a view of 500 and content of 564, a tile
        // whose top is at 382 asks for 382 - 168 = 214 but gets 64, the end of the list.
        y = y < 0 ? 0 : Math.Min(y, Math.Max(contentHeight - viewHeight, 0));
        _avatarContentParent.AnchoredPosition = new Point2(0, y);
    }
}
