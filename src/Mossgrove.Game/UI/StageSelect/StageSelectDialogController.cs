/*
 * Fills the level popup from saved progress. Awake loads the game mode's settings and calls
 * SetUpInfoPanel, which works out the level number, loads that level's file and chooses between
 * the bonus and the normal view. The two win-streak helpers then decide which bar shows and
 * whether goal tiles are made, and SetUpLevelDifficulty runs last to place the hard-level banner.
 * These steps share _levelConfig and LevelShown, so the file must be loaded before tiles are made.
 * SetUpInfoPanel is public and can be called again to refresh the view.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Match3;
using Mossgrove.Progression;
using Mossgrove.Server;
using Mossgrove.Shop;

namespace Mossgrove.UI;

/// <summary>
/// The door from the main menu into a level: the next level's number, difficulty and goals, the booster toggles, and
/// play, which checks the lives, books the boosters, prepares the progression and saves before the scene swap.
/// </summary>
public sealed partial class StageSelectDialogController : BasePopupDialogController
{
    private const string GAME_MODE = "Match3";

    private LoadGameSceneButton _loadGameSceneButton = null!;
    private Button _playButton = null!;
    private BasePopupDialogController? _outOfLivesDialog;
    private SceneNode _normalLevelInfoParent = null!;
    private SceneNode _bonusLevelInfoParent = null!;
    private SceneNode _hardLevelParent = null!;
    private Label _hardLevelText = null!;
    private string _hardLevelString = "Hard Level";
    private string _superHardLevelString = "Super Hard Level";
    private float _hardLevelActiveOffsetAmount = 50;
    private RectBox _goalsParentRect = null!;
    private SceneNode _infoPanelViewParent = null!;
    private Template<LevelSelectGoal> _goalTemplate = null!;
    private WinStreakProgressBarUI? _winStreakParent;
    private RectBox? _winStreakParentRect;
    private WinStreakAlternateProgressBarUI? _winStreakAlternateParent;
    private RectBox? _winStreakAlternateParentRect;
    private SceneNode? _winStreakAlternateGoalsArea;
    private SceneNode? _winStreakAlternateGoalTiles;
    private RectBox _levelScreenRect = null!;
    private float _yOffsetWithAlternateWinStreakUI;
    private Match3GameSettings? _gameModeSettings;
    private UiGroup _levelScreenUiGroup = null!;
    private SceneNode _boosterParent = null!;
    private BoosterShopPopup? _boosterShopPopup;
    private StageSelectButtonController? _levelButton;
    private Label _levelTitle = null!;
    private List<BoosterToggle> _boosterToggles = new();
    private List<BoosterOrPowerupInfo> _boosterInfos = new();
    private LevelConfigFile? _levelConfig;

    /// <summary>
    /// Stays 0 until SetUpInfoPanel has run with a progression handler present.
    /// </summary>
    public int LevelShown { get; private set; }

    public IReadOnlyList<BoosterToggle> BoosterToggles => _boosterToggles;

    public BoosterShopPopup? BoosterShop => _boosterShopPopup;

    public void SetOutOfLivesDialog(BasePopupDialogController? dialog)
    {
        // The handler is assigned, not added, so OpenDialog takes the place of whatever
        // OnOpenDialog held. Passing null clears the field here but leaves the handler on the
        // earlier dialog.
        _outOfLivesDialog = dialog;
        if (dialog != null)
            dialog.OnOpenDialog = OpenDialog;
    }

    public void SetLevelButton(StageSelectButtonController button) => _levelButton = button;

    protected override void Awake()
    {
        base.Awake();
        // Settings must be in place before SetUpInfoPanel below, because each goal tile is given
        // them in Init. A value already set is kept.
        _gameModeSettings ??= GameModeSettings.GetSettings<Match3GameSettings>(GAME_MODE);
        // Falls back to an empty list when the mode has no booster settings or no library, so the
        // field is never left null here.
        _boosterInfos = GameModeSettings.GetBoosterAndPowerupGameModeSettings(GAME_MODE)?.BoosterLibrary ?? new();
        SetUpInfoPanel();
        // Repeats the hookup for a dialog that is already in the field when Awake runs.
        if (_outOfLivesDialog != null)
            _outOfLivesDialog.OnOpenDialog = OpenDialog;
    }

    /// <summary>
    /// HasInstance is asked first, so a missing handler comes back as null for the caller to test.
    /// </summary>
    private static ProgressionHandler? Progression => ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;

    /// <summary>
    /// A player with no saved progress reads as 0, which makes level 1 the next one.
    /// </summary>
    private static int LevelsCompleted => Prefs.GetInt(ProgressionHandler.GetProgressKey(GAME_MODE), 0);

    public void SetUpInfoPanel()
    {
        // Without a progression handler the panel keeps whatever it showed before.
        if (Progression is not { } progression)
            return;
        // Outside random mode the next level is one past the saved count: 12 completed shows
        // "Level 13". In random mode the handler picks the number and the count is not used.
        var index = progression.IsInRandomMode(GAME_MODE) ? progression.GetRandomLevel() : LevelsCompleted + 1;
        LevelShown = index;
        _levelTitle.Text = $"Level {index}";
        _levelConfig = LoadLevelConfig.LoadLevel<LevelConfigFile>(GAME_MODE, index);
        // A level file that fails to load counts as NONE: the normal view shows, with no hard
        // banner and no goal tiles.
        var difficulty = _levelConfig?.Difficulty ?? GameModeBase.LevelDifficulty.NONE;
        var bonus = difficulty == GameModeBase.LevelDifficulty.BONUS;
        _bonusLevelInfoParent.SetActive(bonus);
        _normalLevelInfoParent.SetActive(!bonus);
        if (bonus)
            SetUpBonusWinStreak(progression);
        else
            SetUpGoalsOrWinStreak(progression);
        // The button is optional; until SetLevelButton has been called, this step and the
        // difficulty passed on to it are skipped.
        _levelButton?.CheckForIdleAssetLock();
        SetUpLevelDifficulty(difficulty);
    }

    /// <summary>A bonus level has no goals to show; only the alternate streak, whose steps a bonus level still climbs, may show.</summary>
    private void SetUpBonusWinStreak(ProgressionHandler progression)
    {
        if (_winStreakAlternateParent == null)
            return;
        if (!progression.IsBonusWinStreakLocked(false) && Match3WinStreakABTest.UseAlternateSystem)
            ShowAlternateWinStreak();
        else
            _winStreakAlternateParentRect?.Node.SetActive(false);
    }

    private void SetUpGoalsOrWinStreak(ProgressionHandler progression)
    {
        // While the streak is locked the plain goals show and both bars hide. Once it is unlocked
        // the goals parent hides, and one of the two streak systems takes its place.
        var locked = progression.IsBonusWinStreakLocked(false);
        _goalsParentRect.Node.SetActive(locked);
        if (locked)
        {
            _winStreakParentRect?.Node.SetActive(false);
            _winStreakAlternateParentRect?.Node.SetActive(false);
            _winStreakAlternateGoalsArea?.SetActive(false);
            MakeGoalTiles(_infoPanelViewParent);
        }
        else if (Match3WinStreakABTest.UseAlternateSystem)
        {
            _winStreakParentRect?.Node.SetActive(false);
            if (_winStreakAlternateParent != null)
                ShowAlternateWinStreak();
            if (_winStreakAlternateGoalsArea != null)
            {
                _winStreakAlternateGoalsArea.SetActive(true);
                // With no separate tiles node the tiles go straight into the area, and
                // MakeGoalTiles then clears all of that area's children first.
                MakeGoalTiles(_winStreakAlternateGoalTiles ?? _winStreakAlternateGoalsArea);
            }
        }
        else
        {
            _winStreakAlternateParentRect?.Node.SetActive(false);
            _winStreakAlternateGoalsArea?.SetActive(false);
            if (_winStreakParent != null)
            {
                _winStreakParentRect?.Node.SetActive(true);
                _winStreakParent.InitFromMainMenu(true, _levelScreenUiGroup, true);
            }
        }
    }

    /// <summary>
    /// Callers check _winStreakAlternateParent for null first; the call below relies on that.
    /// </summary>
    private void ShowAlternateWinStreak()
    {
        _winStreakAlternateParentRect?.Node.SetActive(true);
        _winStreakAlternateParent!.InitFromMainMenu(true, _levelScreenUiGroup, true);
        // Y is set to a fixed value and not added to, so repeated refreshes leave the screen at
        // the same height; X is kept.
        _levelScreenRect.AnchoredPosition = new Point2(_levelScreenRect.AnchoredPosition.X, _yOffsetWithAlternateWinStreakUI);
    }

    /// <summary>One goal tile per goal of the level file, in file order.</summary>
    private void MakeGoalTiles(SceneNode parent)
    {
        // Old tiles go before the config is checked, so a level without a file doesn't keep the
        // previous level's goals. The list is copied because destroying children may change the
        // collection being walked.
        foreach (var child in parent.Children.ToList())
            Destroy(child);
        if (_levelConfig is null)
            return;
        foreach (var goal in _levelConfig.Goals)
            _goalTemplate.Instantiate(parent).Init(goal, _gameModeSettings);
    }

    /// <summary>The bar shown for the streak system in use, or none.</summary>
    public SceneNode? WinStreakShown => _winStreakParentRect is { } c && c.Node.ActiveInHierarchy ? c.Node
        : _winStreakAlternateParentRect is { } a && a.Node.ActiveInHierarchy ? a.Node : null;

    public void SetUpLevelDifficulty(GameModeBase.LevelDifficulty levelDifficulty)
    {
        // MEDIUM reads "Hard Level" and DIFFICULT reads "Super Hard Level"; other difficulties
        // hide the banner.
        var hard = levelDifficulty is GameModeBase.LevelDifficulty.MEDIUM or GameModeBase.LevelDifficulty.DIFFICULT;
        // Read before SetActive changes it, since the shift below depends on the earlier state.
        var wasShown = _hardLevelParent.ActiveSelf;
        _hardLevelParent.SetActive(hard);
        if (hard)
            _hardLevelText.Text = levelDifficulty == GameModeBase.LevelDifficulty.MEDIUM ? _hardLevelString : _superHardLevelString;
        // Room for the banner is made only when it goes from hidden to shown. With the default
        // offset of 50, a goals panel at Y 120 moves to 70, and a second call for another hard
        // level leaves it there instead of at 20.
        if (hard && !wasShown)
        {
            var down = new Point2(0, -_hardLevelActiveOffsetAmount);
            _goalsParentRect.AnchoredPosition += down;
            if (_winStreakParentRect != null)
                _winStreakParentRect.AnchoredPosition += down;
            if (_winStreakAlternateParentRect != null)
                _winStreakAlternateParentRect.AnchoredPosition += down;
            // The alternate streak's goals sit under its bar and go down with it.
            if (_winStreakAlternateGoalsArea?.GetComponent<RectBox>() is { } altGoals)
                altGoals.AnchoredPosition += down;
        }
        _levelButton?.SetUpLevelDifficulty(levelDifficulty);
    }
}
