using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The in-level powerup bar: hammer, row, column and shuffle, in that order. A button takes a tap only while the
/// bar is enabled; its tap (a button of the level canvas) chooses that consumable through input. A button whose
/// consumable the level settings do not hold is not shown, and the bar goes when none is left.
/// </summary>
public sealed class PowerupManager : SceneActor
{
    private static PowerupManager? _instance;

    static PowerupManager() => Statics.Register(() => _instance = null);

    public static PowerupManager? Instance => _instance;

    private readonly List<PowerupButton> _buttons = new();
    private bool _interactable;
    private Action? _onOpen;
    private Action? _onClose;

    public IReadOnlyList<PowerupButton> Buttons => _buttons;

    public bool Interactable => _interactable;

    protected override void Awake() => _instance = this;

    public void Setup(BoosterAndPowerupGameModeLibrary? settings, int level, Action onOpen, Action onClose)
    {
        _onOpen = onOpen;
        _onClose = onClose;
        var consumables = GameModeBase.Instance?.GameSettings;
        foreach (var button in _buttons)
        {
            var info = settings?.PowerupLibrary.Find(p => p.NumKey == (int)button.Type);
            button.Locked = info is not null && level < info.Level;
            button.Available = consumables?.GetConsumableTemplate(button.Type) is not null;
            button.Node.SetActive(button.Available);
        }
        Node.SetActive(_buttons.Exists(b => b.Available));
    }

    public void ToggleAllSelectables(bool interactable, bool includeLocked)
    {
        _interactable = interactable;
        foreach (var button in _buttons)
            button.SetInteractable(interactable);
    }

    internal void Add(PowerupButton button) => _buttons.Add(button);

    /// <summary>A tap on a button; the button squashes by itself.</summary>
    public void Click(PowerupButton button)
    {
        if (!_interactable || button.Locked || !button.Available)
            return;
        HandlePlayerClicks.Instance?.OnConsumableClicked(button.Template);
    }
}
