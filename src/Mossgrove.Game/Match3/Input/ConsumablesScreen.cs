using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Match3;

/// <summary>
/// Shown while a consumable is chosen: its name, picture and what it does over the top of the level, the powerup
/// bar switched off, and for the shuffle a confirm button. Any other press closes the choice.
/// </summary>
public sealed partial class ConsumablesScreen : SceneActor
{
    private static ConsumablesScreen? _instance;

    static ConsumablesScreen() => Statics.Register(() => _instance = null);

    public static ConsumablesScreen? Instance => _instance != null ? _instance : null;

    private SceneNode _parent = null!;
    private Label _nameText = null!;
    private Label _descriptionText = null!;
    private Image _image = null!;
    private Button _consumableButton = null!;
    private SceneNode _topPanelObject = null!;
    private BoosterAndPowerupGameModeLibrary? _boosterAndPowerupSettings;

    public Consumable? Shown { get; private set; }

    public bool IsShown => _parent.ActiveSelf;

    public bool ConfirmShown => _consumableButton.Node.ActiveSelf;

    public string ShownName => _nameText.Text;

    protected override void Awake()
    {
        _instance = this;
        // The shuffle's confirm press must not close the choice: input asks which control took the press.
        Match3HandlePlayerClicks.SelectedObjectName ??= () => World.Current.Ui.SelectedObject?.Name;
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public static void Show(Consumable consumable) => _instance?.ShowScreen(consumable);

    public static void Hide() => _instance?.HideScreen();

    /// <summary>As <see cref="Hide"/>, but the interface stays pushed back behind the dimmed frame around the board.</summary>
    public static void HideButKeepDepth() => _instance?.HideScreen(keepPushedBack: true);

    public void ShowScreen(Consumable consumable)
    {
        var tutorial = Mossgrove.Tutorial.TutorialManager.HasInstance ? Mossgrove.Tutorial.TutorialManager.Instance : null;
        var trigger = tutorial?.GetButtonActionTriggerName()?.ToUpperInvariant();
        if (trigger == "HAMMER")
        {
            // The lesson waits for the hammer's own button; the choice stays closed until then.
            PowerupManager.Instance?.ToggleAllSelectables(false, true);
            return;
        }
        _boosterAndPowerupSettings ??= GameModeSettings.GetBoosterAndPowerupGameModeSettings(GameModeMatch3.GAME_MODE);
        var info = _boosterAndPowerupSettings?.PowerupLibrary.Find(p => p.NumKey == consumable.NumKey);
        if (info is null)
        {
            Log.Error("Missing powerup info for powerup with NumKey " + consumable.NumKey);
            return;
        }
        Shown = consumable;
        _parent.SetActive(true);
        _topPanelObject.SetActive(true);
        _nameText.Text = info.Name;
        _descriptionText.Text = info.Description;
        _image.Sprite = UiStyle.Sprite(info.Texture);
        PowerupManager.Instance?.ToggleAllSelectables(false, true);
        InGameSettingsMenuController.Instance?.OnCloseSettings();
        _consumableButton.OnClick.RemoveAllListeners();
        if (consumable is ShuffleConsumable shuffle)
        {
            _consumableButton.Node.SetActive(true);
            _consumableButton.OnClick.AddListener(shuffle.OnClick);
        }
        // A lesson that waits for a button and fails meanwhile must not leave the choice showing.
        if (trigger != null)
            tutorial!.AddTutorialFailedListener(Hide);
        if (consumable is not ShuffleConsumable)
        {
            // Aimed at the board: everything around it is pushed back behind a dark frame until the use starts.
            PushBack();
            _consumableButton.Node.SetActive(false);
        }
    }

    public void HideScreen(bool keepPushedBack = false)
    {
        Shown = null;
        _consumableButton.OnClick.RemoveAllListeners();
        _parent.SetActive(false);
        if (!keepPushedBack)
            _pushBack.SetActive(false);
    }
}
