/*
 * Holds the state of an avatar tile, used both as a picker choice and as a plain display. Init
 * sets the picture, name, callback and selection together; a click then selects the tile and
 * reports it to the owner. The tile never deselects its neighbours: the owner's callback must do
 * that.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>One avatar tile: a character on a backing in a frame that lights up when chosen.</summary>
public sealed partial class ProfileAvatar : SceneActor
{
    private RectBox _avatarRectTransform = null!;
    private Image _backingImage = null!;
    private Image _frameImage = null!;
    private Image _avatarImage = null!;
    private Button _button = null!;
    private Sprite? _defaultFrameSprite;
    private Sprite? _selectedFrameSprite;
    private SceneNode _selectedGraphic = null!;
    private Action<ProfileAvatar>? _onClickAction;
    private bool _selected;

    public RectBox AvatarRectTransform => _avatarRectTransform;

    public Sprite? AvatarSprite { get; set; }

    public string AvatarType { get; set; } = "NONE";

    public bool Selected => _selected;

    public Button Button => _button;

    public void Init(string avatarType, Sprite? avatarSprite, bool selected, Action<ProfileAvatar>? onClickAction, bool disableButton)
    {
        UpdateSprite(avatarSprite);
        AvatarType = avatarType;
        _button.Interactable = !disableButton;
        _onClickAction = onClickAction;
        ToggleSelect(selected);
    }

    public void ToggleSelect(bool isSelected)
    {
        _selected = isSelected;
        _frameImage.Sprite = isSelected ? _selectedFrameSprite : _defaultFrameSprite;
        _selectedGraphic.SetActive(isSelected);
    }

    public void OnClick()
    {
        // Pressing the chosen tile again does nothing, so the callback runs only for a new choice.
        if (_selected)
            return;
        ToggleSelect(true);
        _onClickAction?.Invoke(this);
    }

    public void UpdateSprite(Sprite? sprite)
    {
        // A null sprite keeps the current picture, which on a fresh tile is the NONE placeholder.
        if (sprite is null)
            return;
        AvatarSprite = sprite;
        _avatarImage.Sprite = sprite;
    }
}
