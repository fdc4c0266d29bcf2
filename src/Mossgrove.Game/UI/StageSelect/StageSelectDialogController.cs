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
    private RectBox? _winStreakParentRect;
    private RectBox? _winStreakAlternateParentRect;
    private UiGroup _levelScreenUiGroup = null!;
    private SceneNode _boosterParent = null!;
    private BoosterShopPopup? _boosterShopPopup;
    private StageSelectButtonController? _levelButton;
    private Label _levelTitle = null!;
    private List<BoosterToggle> _boosterToggles = new();
    private List<BoosterOrPowerupInfo> _boosterInfos = new();
    private LevelConfigFile? _levelConfig;

    public int LevelShown { get; private set; }

    public IReadOnlyList<BoosterToggle> BoosterToggles => _boosterToggles;

    public BoosterShopPopup? BoosterShop => _boosterShopPopup;

    public void SetOutOfLivesDialog(BasePopupDialogController? dialog)
    {
        _outOfLivesDialog = dialog;
        if (dialog != null)
            dialog.OnOpenDialog = OpenDialog;
    }

    public void SetLevelButton(StageSelectButtonController button) => _levelButton = button;

    protected override void Awake()
    {
        base.Awake();
        _boosterInfos = GameModeSettings.GetBoosterAndPowerupGameModeSettings(GAME_MODE)?.BoosterLibrary ?? new();
        SetUpInfoPanel();
        if (_outOfLivesDialog != null)
            _outOfLivesDialog.OnOpenDialog = OpenDialog;
    }

    private static ProgressionHandler? Progression => ProgressionHandler.HasInstance ? ProgressionHandler.Instance : null;

    private static int LevelsCompleted => Prefs.GetInt(ProgressionHandler.GetProgressKey(GAME_MODE), 0);

    public void SetUpInfoPanel()
    {
        if (Progression is not { } progression)
            return;
        var index = progression.IsInRandomMode(GAME_MODE) ? progression.GetRandomLevel() : LevelsCompleted + 1;
        LevelShown = index;
        _levelTitle.Text = $"Level {index}";
        _levelConfig = LoadLevelConfig.LoadLevel<LevelConfigFile>(GAME_MODE, index);
        var difficulty = _levelConfig?.Difficulty ?? GameModeBase.LevelDifficulty.NONE;
        var bonus = difficulty == GameModeBase.LevelDifficulty.BONUS;
        _bonusLevelInfoParent.SetActive(bonus);
        _normalLevelInfoParent.SetActive(!bonus);
        if (!bonus)
            SetUpGoalsOrWinStreak(progression);
        _levelButton?.CheckForIdleAssetLock();
        SetUpLevelDifficulty(difficulty);
    }

    private void SetUpGoalsOrWinStreak(ProgressionHandler progression)
    {
        var locked = progression.IsBonusWinStreakLocked(false);
        _winStreakParentRect?.Node.SetActive(!locked && WinStreakBar is not null);
        _winStreakAlternateParentRect?.Node.SetActive(false);
        // Without the win-streak bar in this menu the goals stay in its place.
        _goalsParentRect.Node.SetActive(locked || WinStreakBar is null);
        foreach (var child in _infoPanelViewParent.Children.ToList())
            Destroy(child);
        if (!_goalsParentRect.Node.ActiveSelf || _levelConfig is null)
            return;
        var settings = GameModeSettings.GetSettings<Match3GameSettings>(GAME_MODE);
        foreach (var goal in _levelConfig.Goals)
            _goalTemplate.Instantiate(_infoPanelViewParent).Init(goal, settings);
        if (WinStreakBar is { } bar && !locked)
            bar(_winStreakParentRect!.Node, _levelScreenUiGroup);
    }

    /// <summary>Builds the win-streak bar into its area; handed in by the win-streak presentation.</summary>
    public static Action<SceneNode, UiGroup>? WinStreakBar { get; set; }

    public void SetUpLevelDifficulty(GameModeBase.LevelDifficulty levelDifficulty)
    {
        var hard = levelDifficulty is GameModeBase.LevelDifficulty.MEDIUM or GameModeBase.LevelDifficulty.DIFFICULT;
        var wasShown = _hardLevelParent.ActiveSelf;
        _hardLevelParent.SetActive(hard);
        if (hard)
            _hardLevelText.Text = levelDifficulty == GameModeBase.LevelDifficulty.MEDIUM ? _hardLevelString : _superHardLevelString;
        if (hard && !wasShown)
        {
            var down = new Point2(0, -_hardLevelActiveOffsetAmount);
            _goalsParentRect.AnchoredPosition += down;
            if (_winStreakParentRect != null)
                _winStreakParentRect.AnchoredPosition += down;
            if (_winStreakAlternateParentRect != null)
                _winStreakAlternateParentRect.AnchoredPosition += down;
        }
        _levelButton?.SetUpLevelDifficulty(levelDifficulty);
    }
}
