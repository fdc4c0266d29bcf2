/*
 * Runs one tile of the choose-skin row. After Awake has found the button, the screen calls either
 * ShowOption, which binds a skin, or ShowLocked, which leaves the tile without one. A tap on an
 * unlocked skin selects it in its slot, tells the screen through the listener so that other tiles
 * drop their frame, and saves the business.
 */
using System.Globalization;
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>One tile of the choose-skin screen: an owned option, which a tap equips at once, or a locked placeholder.</summary>
public sealed partial class ChooseSkinOption : SceneActor
{
    public const string SWAP_SFX = "idle_skin_change";

    public Image _image = null!;
    public SceneNode _lockedImage = null!;
    public SkinOptionNotification? _notification;
    public SceneNode _activeOverlay = null!;
    private Button _button = null!;
    private Skin? _option;
    private int _optionNumber;
    private Action? _onActiveChangedListener;

    public Skin? Option => _option;

    public int OptionNumber => _optionNumber;

    public Button Button => _button;

    public bool IsActiveShown => _activeOverlay.ActiveSelf;

    protected override void Awake()
    {
        _button = Node.GetComponentInChildren<Button>(true)!;
        _button.OnClick.AddListener(OnClicked);
    }

    /// <summary>Names the tile and its button after its place, for the lessons that point at them.</summary>
    public void SetNames(int optionNumber)
    {
        var number = optionNumber.ToString(CultureInfo.InvariantCulture);
        var name = Node.Name.Replace("(Clone)", "").Trim();
        // The number is appended to the present name, so this is meant to run once a tile:
        // "Option(Clone)" with 2 becomes "Option2", and its button "Option2Button".
        Node.Name = name + number;
        _button.Node.Name = Node.Name + "Button";
    }

    public void ShowOption(Skin skin, int optionNumber)
    {
        SetNames(optionNumber);
        _option = skin;
        _optionNumber = optionNumber;
        if (_notification != null)
            _notification.Skin = skin;
        _lockedImage.SetActive(false);
        _button.Node.SetActive(true);
        _activeOverlay.SetActive(ReferenceEquals(skin.Slot.GetCurrentlySelected(), skin));
        IdleUi.SetPicture(_image, skin.GetCloseupIcon());
    }

    public void ShowLocked(int optionNumber)
    {
        SetNames(optionNumber);
        _optionNumber = optionNumber;
        _lockedImage.SetActive(true);
        _activeOverlay.SetActive(false);
        // The button's node is the card itself, so this removes both the picture and the tap area.
        _button.Node.SetActive(false);
    }

    public void UpdateActiveStatus() =>
        _activeOverlay.SetActive(_option is { } skin && skin.IsUnlocked() && ReferenceEquals(skin.Slot.GetCurrentlySelected(), skin));

    public void Hide() => Node.SetActive(false);

    public void ToggleInteractable(bool interactable) => _button.Interactable = interactable;

    /// <summary>
    /// Holds one listener; a second call replaces the first.
    /// </summary>
    public void AddOnActiveChangedListener(Action listener) => _onActiveChangedListener = listener;

    public void OnClicked()
    {
        if (_option is not { } skin || !skin.IsUnlocked())
            return;
        // This comes before the equipped check, so in that lesson stage a tap on the equipped tile
        // also switches the tiles off.
        if (ChooseSkinScreen.LessonStage == ChooseSkinScreen.LessonOptionStage)
            ChooseSkinScreen.Instance?.ToggleAllOptionsOff();
        if (ReferenceEquals(skin.Slot.GetCurrentlySelected(), skin))
            return;
        SoundManager.TryPlay(SWAP_SFX);
        // The selection must change before the listener runs, because UpdateActiveStatus compares
        // each tile's skin with the slot's current one. Saving comes last so that it follows the
        // new selection.
        skin.Slot.Select(skin);
        skin.Slot.Show();
        _activeOverlay.SetActive(true);
        _onActiveChangedListener?.Invoke();
        IdleGameDataManager.Instance?.SaveSingleBusinessData(skin.Business.BusinessName, IdleGameDataSaveType.NONE);
    }
}
