using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// The in-level powerup bar: hammer, row, column and shuffle, in that order. A button takes a tap only while the
/// bar is enabled; its tap chooses that consumable through input.
/// </summary>
public sealed class PowerupManager : SceneActor
{
    private static PowerupManager? _instance;

    static PowerupManager() => Statics.Register(() => _instance = null);

    public static PowerupManager? Instance => _instance;

    /// <summary>Physics layer of the bar's buttons.</summary>
    public const int ButtonLayer = 10;

    private readonly List<PowerupButton> _buttons = new();
    private bool _interactable;
    private Action? _onOpen;
    private Action? _onClose;
    private PowerupButton? _pressed;
    private readonly RaycastHit2D[] _hits = new RaycastHit2D[1];

    public IReadOnlyList<PowerupButton> Buttons => _buttons;

    public bool Interactable => _interactable;

    protected override void Awake() => _instance = this;

    public void Setup(BoosterAndPowerupGameModeLibrary? settings, int level, Action onOpen, Action onClose)
    {
        _onOpen = onOpen;
        _onClose = onClose;
        foreach (var button in _buttons)
        {
            var info = settings?.PowerupLibrary.Find(p => p.NumKey == (int)button.Type);
            button.Locked = info is not null && level < info.Level;
        }
    }

    public void ToggleAllSelectables(bool interactable, bool includeLocked)
    {
        _interactable = interactable;
        foreach (var button in _buttons)
            button.SetInteractable(interactable);
    }

    internal void Add(PowerupButton button) => _buttons.Add(button);

    protected override void Update()
    {
        if (Utilities.MouseDown(0))
            _pressed = ButtonUnderTouch();
        else if (Utilities.MouseUp(0))
        {
            var released = ButtonUnderTouch();
            if (released != null && released == _pressed)
                Click(released);
            _pressed = null;
        }
    }

    /// <summary>A tap on a button, as the player's release over it.</summary>
    public void Click(PowerupButton button)
    {
        if (!_interactable || button.Locked)
            return;
        button.Squash();
        HandlePlayerClicks.Instance?.OnConsumableClicked(button.Template);
    }

    private PowerupButton? ButtonUnderTouch()
    {
        if (Input.TouchCount == 0 || Camera2D.Main is not { } camera)
            return null;
        return RaycastTile.CastAt(camera, Input.GetTouch(0).Position, Physics2D.LayerMask(ButtonLayer), _hits) > 0
            ? _hits[0].Node?.GetComponentInParent<PowerupButton>()
            : null;
    }
}
