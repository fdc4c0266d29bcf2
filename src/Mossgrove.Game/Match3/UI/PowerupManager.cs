using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Match3;

/// <summary>
/// The in-level powerup bar (hammer, row, column, shuffle, in powerup-number order) and its shop popup: it sets
/// the buttons up for the level, enables and disables them together, takes a unit from the stock on each use and
/// finishes the unlock on a powerup's unlock level. A button whose consumable the level settings lack is hidden.
/// </summary>
public sealed class PowerupManager : SceneActor
{
    private static PowerupManager? _instance;

    static PowerupManager() => Statics.Register(() => _instance = null);

    public static PowerupManager? Instance => _instance != null ? _instance : null;

    private readonly List<PowerupUI> _powerupSelectables = new();
    private Func<SceneNode, PowerupShopPopup>? _powerupShopPopupTemplate;
    private PowerupShopPopup? _powerupShopPopup;

    public IReadOnlyList<PowerupUI> Buttons => _powerupSelectables;

    /// <summary>The quick-buy popup, built when a powerup's purchase first asks for it.</summary>
    public PowerupShopPopup? ShopPopup
    {
        get
        {
            if (_powerupShopPopup == null && _powerupShopPopupTemplate is not null && _shopSetUp is { } setUp)
            {
                _powerupShopPopup = _powerupShopPopupTemplate(Node);
                _powerupShopPopup.Init(setUp.Library, setUp.OnOpen, setUp.OnClose);
            }
            return _powerupShopPopup;
        }
    }

    private (List<BoosterOrPowerupInfo> Library, Action? OnOpen, Action? OnClose)? _shopSetUp;

    public Func<SceneNode, PowerupShopPopup>? ShopPopupTemplate { get => _powerupShopPopupTemplate; set => _powerupShopPopupTemplate = value; }

    protected override void Awake()
    {
        if (_instance != null && !ReferenceEquals(_instance, this))
        {
            Destroy(Node);
            return;
        }
        _instance = this;
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    internal void Add(PowerupUI button) => _powerupSelectables.Add(button);

    public void Setup(BoosterAndPowerupGameModeLibrary? settings, int currLevel, Action? onOpenEvent, Action? onCloseEvent) =>
        Setup(settings, currLevel, onOpenEvent, onCloseEvent, null, null, null);

    public void Setup(BoosterAndPowerupGameModeLibrary? settings, int currLevel, Action? onOpenEvent, Action? onCloseEvent,
        Func<SceneNode, PowerupShopPopup>? powerupShopTemplate, Sprite? addButtonSprite, Action? onPurchaseEvent)
    {
        if (powerupShopTemplate is not null)
            _powerupShopPopupTemplate = powerupShopTemplate;
        if (_powerupShopPopup == null)
            _shopSetUp = (settings?.PowerupLibrary ?? new List<BoosterOrPowerupInfo>(), onOpenEvent, onCloseEvent);
        var consumables = GameModeBase.Instance?.GameSettings;
        foreach (var button in _powerupSelectables)
        {
            button.Setup(settings, currLevel, () => ShopPopup, addButtonSprite, onPurchaseEvent);
            button.SetSelectable(false);
            button.Available = consumables?.HasConsumable(button.ConsumableType) == true;
            button.Node.SetActive(button.Available);
        }
        Node.SetActive(_powerupSelectables.Exists(b => b.Available));
    }

    public void ToggleAllSelectables(bool interactable, bool force)
    {
        foreach (var button in _powerupSelectables)
            button.ToggleInteractability(interactable, force);
    }

    /// <summary>Every powerup button answers again, each as its own lock allows.</summary>
    public void EnablePowerupButtons() => ToggleAllSelectables(true, false);

    /// <summary>No powerup button answers until they are enabled again (the board moves, a dialog or lesson shows).</summary>
    public void DisablePowerupButtons() => ToggleAllSelectables(false, false);

    /// <summary>Presses a powerup's button as a tap would: a button that cannot answer now does nothing.</summary>
    public void Press(ConsumableType type) => _powerupSelectables.Find(b => b.ConsumableType == type)?.Selectable.Click();

    /// <summary>A use takes from the stock unless the button is free on its unlock level.</summary>
    public void ConsumePowerup(int powerupNum, int numToUse)
    {
        foreach (var button in _powerupSelectables)
        {
            if (button.IsMatchingAndNotFree(powerupNum) && ProgressionHandler.HasInstance)
                ProgressionHandler.Instance!.UsePowerup(powerupNum, numToUse).Forget();
        }
        foreach (var button in _powerupSelectables)
            button.UpdateUI(false);
    }

    public void FinishDoUnlock()
    {
        foreach (var button in _powerupSelectables)
            button.FinishDoUnlock();
    }

    /// <summary>A store purchase has paid out: buttons in the shop state may have stock again.</summary>
    public void OnIAPUpdateUI()
    {
        foreach (var button in _powerupSelectables)
            button.SetShopStateToUnlocked();
        foreach (var button in _powerupSelectables)
            button.UpdateUI(true);
    }
}
