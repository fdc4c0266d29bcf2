/*
 * Builds the node tree of an avatar tile and fills the private fields that Init, ToggleSelect and
 * UpdateSprite rely on. The tile starts unselected with the NONE picture, and the dialogs resize
 * it after instantiating it.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public sealed partial class ProfileAvatar
{
    public static readonly Point2 TileSize = new(200, 200);

    public static Template<ProfileAvatar> Template { get; } = new("ProfileAvatar", (node, a) =>
    {
        a._avatarRectTransform = node.AddComponent<RectBox>();
        a._avatarRectTransform.SizeDelta = TileSize;
        a._backingImage = Kit.Image(node, "Backing", "ui/avatar_backing", type: ImageType.Simple);
        a._backingImage.Box.Stretch(10, 10, 10, 10);
        // The UI prefix is needed because AvatarType alone means this class's string property
        // here.
        a._avatarImage = Kit.Image(node, "Avatar", ProfileAvatarLibraryBlueprint.SpriteName(UI.AvatarType.NONE), type: ImageType.Simple);
        a._avatarImage.PreserveAspect = true;
        a._avatarImage.RaycastTarget = false;
        a._avatarImage.Box.Stretch(18, 18, 18, 18);
        a._defaultFrameSprite = UiStyle.Sprite("ui/avatar_frame");
        a._selectedFrameSprite = UiStyle.Sprite("ui/avatar_frame_selected");
        a._frameImage = Kit.Image(node, "Frame", "ui/avatar_frame", type: ImageType.Simple);
        a._frameImage.Box.Stretch();
        a._frameImage.RaycastTarget = false;
        var tick = Kit.Image(node, "Selected", "ui/checkbox_on", new Point2(72, 72), ImageType.Simple);
        tick.RaycastTarget = false;
        tick.Box.AnchorAt(new Point2(1, 0));
        tick.Box.AnchoredPosition = new Point2(-20, 20);
        a._selectedGraphic = tick.Node;
        a._selectedGraphic.SetActive(false);
        a._button = node.AddComponent<Button>();
        // The backing takes the presses; the picture, frame and tick above it have raycasts off so
        // they do not block it.
        a._button.TargetGraphic = a._backingImage;
        a._button.OnClick.AddListener(a.OnClick);
    });
}
