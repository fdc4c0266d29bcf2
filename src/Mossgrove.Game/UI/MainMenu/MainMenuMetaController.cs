using System.Collections;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>
/// Walks the main menu through its after-level sequence, one step a frame, on every visit; and is the menu's facade
/// for the counters in the top bar. Each main-menu scene brings its own.
/// </summary>
public partial class MainMenuMetaController : SceneActor
{
    public enum UIUpdateState
    {
        NONE = 0,
        STARS = 1,
        COINS = 2,
        OTHER_REWARDS = 3,
        TUTORIAL = 4,
        EVENTS = 5,
        EVENTS2 = 6,
        PLAYERSURVEY = 7,
        SHOWPOPUPS = 8,
        CLEANUP = 9,
        DONE = 10,
    }

    public const string MAIN_MENU_TUTORIAL_PATH = "MainMenuTutorialDescriptions";
    protected const string GAME_MODE = "Match3";

    private static MainMenuMetaController? _instance;

    protected ProfileHUDView? _profileHUDView;
    protected CoinsHUDView _coinsHUDView = null!;
    protected StarsHUDView? _starsHUDView;
    protected CoinsHUDView? _shopCoinsHUDView;
    protected IWinStreakCTAButton? _winStreakCTAButton;
    protected SceneNode? _levelButtonFlourish;
    protected SceneNode? _idleButtonFlourish;
    protected SceneNode? _idleDefaultIcon;
    protected SceneNode? _idleAcceptingCashIcon;
    protected UIUpdateState _updateState;
    protected Tutorial.TutorialManager? _tutorialManager;
    protected string _tutorialToRun = "";
    protected bool _uiIsAnimatingIn;
    private bool _levelRewardsGiven;

    static MainMenuMetaController() => Statics.Register(() => _instance = null);

    public static MainMenuMetaController? Instance => _instance != null ? _instance : null;

    public UIUpdateState UpdateState => _updateState;

    /// <summary>
    /// Whether this visit's sequence is past its reward steps: the last level's stars, coins and green cash have been
    /// sent on their way. A dialog that opens by itself waits for it, so that the rewards do not fly across it.
    /// </summary>
    public bool LevelRewardsGiven => _levelRewardsGiven;

    public CoinsHUDView CoinsHUD => _coinsHUDView;

    public StarsHUDView? StarsHUD => _starsHUDView;

    protected static ProgressionHandler? Progression => ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;

    /// <summary>The shop page's counter, moved with the menu's own so the two agree at every moment.</summary>
    public void UseShopCoinsView(CoinsHUDView shopCoins) => _shopCoinsHUDView = shopCoins;

    public void Configure(CoinsHUDView coins, StarsHUDView? stars, CoinsHUDView? shopCoins, IWinStreakCTAButton? winStreak, SceneNode? levelButton,
        SceneNode? idleButton, ProfileHUDView? profile = null)
    {
        _profileHUDView = profile;
        _coinsHUDView = coins;
        _starsHUDView = stars;
        _shopCoinsHUDView = shopCoins;
        _winStreakCTAButton = winStreak;
        _levelButtonFlourish = levelButton;
        _idleButtonFlourish = idleButton;
    }

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(Node);
            return;
        }
        _instance = this;
    }

    protected override void Start() => FrameworkStart();

    protected void FrameworkStart()
    {
        _updateState = UIUpdateState.NONE;
        SetupForTutorials();
        EventManager.Instance?.SetUpRunningEvents();
        _started = true;
        StartRoutine(OnSceneLoadUpdateUI());
    }

    protected override void OnDestroy()
    {
        EventManager.Instance?.PauseEventUpdates(false);
        if (_instance == this)
            _instance = null;
    }

    public void ChangeUpdateState(UIUpdateState state) => _updateState = state;

    /// <summary>
    /// Whether the home page shows all it opens with: the menu has started, the events' first pass has placed their
    /// icons and the scheduled events' start-up has placed theirs. A dialog or a lesson that has come up meanwhile
    /// waits for the player, so the page is shown too.
    /// </summary>
    public bool IsHomePageWhole =>
        _started && ((Events.EventManager.Instance is not { } events || events.IsVisitSettled) && Events2.EventInitialization.Instance is not { IsRunning: true }
                     || BasePopupDialogController.IsAnyDialogShowing() || Tutorial.TutorialManager.Instance is { IsTutorialRunning: true });

    private bool _started;

    public bool IsDone() => true;

    public void EnableUIIsAnimatingIn() => _uiIsAnimatingIn = true;

    public void DisableUIIsAnimatingIn() => _uiIsAnimatingIn = false;

    protected virtual void SetupForTutorials() { }

    protected virtual void SetupTutorialListeners() { }

    protected virtual bool ShouldShowPlayerSurvey() => false;

    protected virtual void TryShowPlayerSurvey() { }

    protected virtual BasePopupDialogController? GetPlayerSurveyDialog() => null;

    protected virtual void CheckLogInReminder() { }

    protected virtual void TryLoadSavedGame() { }

    public virtual void OnDebugUpdateUI() { }

    protected virtual void StartEvents2() { }

    protected virtual bool AreEvents2Running() => false;

    protected virtual bool AreEvents2Initialized() => false;

    public virtual void StarsCompleted() { }

    protected virtual void CoinsCompleted() { }

    protected virtual void OtherRewardsCompleted() { }

    protected virtual void RewardOther(RewardUIManager.RewardType type, int amount) => OtherRewardsCompleted();
}
