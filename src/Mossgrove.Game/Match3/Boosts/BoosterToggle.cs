/*
 * Keeps one booster toggle's state and look in step with the player's progress. SetUp finds the
 * booster in the library, then either locks it or unlocks it and lets SetUpState choose between
 * the unlimited spell and the count or empty state. Later taps arrive through OnToggle, which acts
 * on _state, and the shop reports back through OnCompletePurchase. The SetUp without arguments
 * reuses what an earlier full SetUp stored, so a full one has to come first.
 */
using System.Collections;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Match3;

/// <summary>
/// One pre-level booster: locked, owned (with its count), selected, empty (a tap opens the booster shop) or in use
/// without limit for a while, with a live countdown.
/// </summary>
public sealed partial class BoosterToggle : SceneActor
{
    /// <summary>
    /// NONE is the starting value and also the brief step between the end of a countdown and the
    /// count or empty state.
    /// </summary>
    public enum BoosterToggleState
    {
        NONE = 0,
        ACTIVE = 1,
        COUNT = 2,
        EMPTY = 3,
        INFINITE = 4,
        LOCKED = 5,
    }

    private Toggle _toggle = null!;
    private Image _boosterImage = null!;
    private Image _infiniteBoosterImage = null!;
    private SceneNode _activeVisuals = null!;
    private SceneNode _lockVisual = null!;
    private Label _unlockLevelText = null!;
    private SceneNode _timeBanner = null!;
    private Label _timerTextDays = null!;
    private Label _timerTextHours = null!;
    private Label _timerTextMinutes = null!;
    private SceneNode _deselectedImage = null!;
    private SceneNode _selectedImage = null!;
    private Label _counterText = null!;
    private SceneNode _counterBadge = null!;
    private SceneNode _checkmarkImage = null!;
    private SceneNode _infinityImage = null!;
    private SceneNode _plusIcon = null!;
    private BoosterShopPopup? _boosterShopPopup;
    private List<BoosterToggle> _allToggles = new();
    private string _infiniteKeyString = "";
    private int _boosterNum;
    private DateTime _timerInfiniteEndTime;
    private Routine? _timerRoutine;
    /// <summary>
    /// A copy of the owned number, renewed only by UpdateCountText; call that before
    /// EnterCountOrEmptyState whenever the number may have changed.
    /// </summary>
    private int _boosterCount;
    private UiGroup? _panelParentGroup;
    private int _currentLevel;
    private BoosterToggleState _state;

    public int BoosterNum => _boosterNum;

    public BoosterToggleState State => _state;

    /// <summary>The countdown as shown: the one visible text of the three.</summary>
    public string TimerText => new[] { _timerTextDays, _timerTextHours, _timerTextMinutes }.FirstOrDefault(t => t.Node.ActiveSelf)?.Text ?? "";

    public bool Interactable => _toggle.Interactable;

    /// <summary>
    /// Null while no handler exists, so callers fall back: the count reads as 0 and SetUpState
    /// changes nothing.
    /// </summary>
    private static ProgressionHandler? Progression => ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;

    protected override void Awake() => _toggle.OnValueChanged.AddListener(OnToggle);

    public void SetUp(int level, int boosterNum, List<BoosterOrPowerupInfo> library, UiGroup? panelParentGroup, BoosterShopPopup? boosterShopPopup,
        List<BoosterToggle> allToggles)
    {
        _boosterNum = boosterNum;
        _currentLevel = level;
        var info = library.FirstOrDefault(i => i.NumKey == boosterNum);
        // Stops with only number and level stored; look, state and the other arguments stay as
        // they were.
        if (info is null)
        {
            Log.Error("Cannot find booster info for booster number " + boosterNum);
            return;
        }
        _panelParentGroup = panelParentGroup;
        _boosterShopPopup = boosterShopPopup;
        _allToggles = allToggles;
        _infiniteKeyString = ProgressionHandler.INFINITE_BOOST_END_TIME + boosterNum;
        // With an unlock level of 8, level 7 shows "Level 8" and locks, level 8 also asks for the
        // unlock award, and level 9 goes straight to unlocked.
        if (level < info.Level)
        {
            _unlockLevelText.Text = "Level " + info.Level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            SetLocked();
            return;
        }
        // The award is started but not waited for; set-up goes on at once.
        if (level == info.Level && Progression is { } progression)
            progression.UnlockBoost(boosterNum, info.NumAwardedAfterUnlock).Forget();
        SetUnlocked();
        _boosterImage.Sprite = _infiniteBoosterImage.Sprite = UiStyle.Sprite(info.Texture);
        UpdateCountText();
        SetUpState();
    }

    /// <summary>
    /// Takes the booster number from the node's place among its siblings, so reordering the toggles
    /// changes which booster each one stands for.
    /// </summary>
    public void SetUp(int level, List<BoosterOrPowerupInfo> library, UiGroup? parentPanelGroup, BoosterShopPopup? boosterShopPopup, List<BoosterToggle> allToggles) =>
        SetUp(level, Node.SiblingIndex + 1, library, parentPanelGroup, boosterShopPopup, allToggles);

    public void SetUp()
    {
        // An absent or empty last mode falls back to the match-3 mode. Without settings the
        // library is empty, and SetUp ends in its error branch.
        var library = GameModeSettings.GetBoosterAndPowerupGameModeSettings(Progression?.GetLastGameMode() is { Length: > 0 } mode ? mode : GameModeMatch3.GAME_MODE);
        SetUp(_currentLevel, _boosterNum, library?.BoosterLibrary ?? new(), _panelParentGroup, _boosterShopPopup, _allToggles);
    }

    public bool IsToggleOn() => _toggle.IsOn;

    public void ToggleOff() => _toggle.IsOn = false;

    /// <summary>
    /// What a tap means depends on _state. Switching on does nothing in the remaining states, or
    /// when the booster is empty and there is no shop; switching off is ignored during the
    /// unlimited spell.
    /// </summary>
    public void OnToggle(bool isOn)
    {
        if (isOn)
        {
            if (_state == BoosterToggleState.COUNT)
                EnterActiveState();
            else if (_state == BoosterToggleState.INFINITE)
                EnterInfiniteState();
            else if (_state == BoosterToggleState.EMPTY && _boosterShopPopup != null)
            {
                // The shop decides whether the booster ends selected; the toggle itself stays off until a purchase.
                _toggle.SetIsOnWithoutNotify(false);
                _boosterShopPopup.OnOpen(_boosterNum, this, _panelParentGroup, _allToggles);
            }
        }
        else if (_state != BoosterToggleState.INFINITE)
        {
            EnterCountOrEmptyState();
        }
    }

    /// <summary>
    /// The order matters. The new count turns EMPTY into COUNT, and only then does switching on
    /// make OnToggle enter ACTIVE; while still EMPTY it would open the shop again.
    /// </summary>
    public void OnCompletePurchase()
    {
        UpdateCountText();
        EnterCountOrEmptyState();
        _toggle.IsOn = true;
    }

    public void SetLocked()
    {
        _state = BoosterToggleState.LOCKED;
        _lockVisual.SetActive(true);
        _activeVisuals.SetActive(false);
        _toggle.Interactable = false;
    }

    /// <summary>
    /// Leaves _state alone; SetUpState has to follow to choose it.
    /// </summary>
    public void SetUnlocked()
    {
        _lockVisual.SetActive(false);
        _activeVisuals.SetActive(true);
        _toggle.Interactable = true;
    }

    public void UpdateCountText()
    {
        _boosterCount = Progression?.GetBoostCount(_boosterNum) ?? 0;
        _counterText.Text = _boosterCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetUpState()
    {
        if (Progression is not { } progression)
            return;
        if (!progression.HasInfiniteTimeExpired(_infiniteKeyString))
        {
            StartInfiniteTimer();
            return;
        }
        // Must run before the next line, since it stops the countdown only while _state is still
        // INFINITE.
        StopInfiniteTimer();
        EnterCountOrEmptyState();
    }

    public void EnterCountOrEmptyState()
    {
        // A count below zero is treated as empty too.
        var empty = _boosterCount <= 0;
        _state = empty ? BoosterToggleState.EMPTY : BoosterToggleState.COUNT;
        Look(selected: false, count: !empty, plus: empty, check: false, infinity: false);
        // With a shop an empty booster stays tappable, because the tap opens the shop. This method
        // never turns Interactable back on; SetUnlocked and the timer methods do.
        if (empty && _boosterShopPopup == null)
            _toggle.Interactable = false;
    }

    public void EnterActiveState()
    {
        _state = BoosterToggleState.ACTIVE;
        Look(selected: true, count: false, plus: false, check: true, infinity: false);
    }

    /// <summary>
    /// Sets all six nodes on each call, so nothing of the previous state's look remains.
    /// </summary>
    private void Look(bool selected, bool count, bool plus, bool check, bool infinity)
    {
        _selectedImage.SetActive(selected);
        _deselectedImage.SetActive(!selected);
        _counterBadge.SetActive(count);
        _plusIcon.SetActive(plus);
        _checkmarkImage.SetActive(check);
        _infinityImage.SetActive(infinity);
    }
}
