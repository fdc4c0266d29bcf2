/*
 * Controls what the home page's level button shows. Configure must run first, since it supplies
 * the nodes that everything else uses and adds the tutorial hook. After that, SetUpLevelDifficulty
 * sets the banner from the level's difficulty, and CheckForIdleAssetLock decides between the play
 * button and the locked view by progress and by whether the idle data is present.
 */
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.Match3;

namespace Mossgrove.UI;

/// <summary>The home page's level button: the next level's number, its difficulty banner and the idle-art lock.</summary>
public sealed class StageSelectButtonController : SceneActor
{
    private SceneNode _hardLevelParent = null!;
    private Label _hardLevelText = null!;
    private string _hardLevelString = "Hard";
    private string _superHardLevelString = "Super Hard";
    private RectBox _levelNumberRect = null!;
    private float _hardLevelActiveOffsetAmount = 15;
    private SceneNode _playButtonParent = null!;
    private SceneNode? _idleLockedParent;
    /// <summary>
    /// Set once the number has made room for the banner, so two hard levels in a row move it down
    /// by 15, not 30.
    /// </summary>
    private bool _offsetApplied;
    private Tutorial.TutorialHook _tutorialHook = null!;

    /// <summary>The hook tutorials that the stage select starts over itself, by the level they come before.</summary>
    public static readonly Tutorial.TutorialLevelNameInfo[] TutorialInfos = Tutorial.MainMenuTutorialDescriptions.BoosterUnlocks
        .Select(b => new Tutorial.TutorialLevelNameInfo { Name = b.Name, RunLevel = b.Level })
        .Append(new() { Name = Tutorial.MainMenuTutorialDescriptions.WIN_STREAK, RunLevel = Tutorial.MainMenuTutorialDescriptions.WIN_STREAK_LEVEL })
        .ToArray();

    public Tutorial.TutorialHook TutorialHook => _tutorialHook;

    /// <summary>
    /// Looked up on each read, so the node given to Configure must carry a Button.
    /// </summary>
    public Button Button => _playButtonParent.GetComponent<Button>()!;

    /// <summary>The dialog that fetches missing art before the level can start.</summary>
    public Mossgrove.UI.BasePopupDialogController? DownloadDialog { get; set; }

    /// <summary>
    /// Does nothing while no dialog has been assigned.
    /// </summary>
    public void OpenDownloadDialog() => DownloadDialog?.OpenDialog();

    public void Configure(SceneNode playButtonParent, SceneNode hardLevelParent, Label hardLevelText, RectBox levelNumberRect, SceneNode? idleLockedParent)
    {
        _playButtonParent = playButtonParent;
        _hardLevelParent = hardLevelParent;
        _hardLevelText = hardLevelText;
        _levelNumberRect = levelNumberRect;
        _idleLockedParent = idleLockedParent;
        // The banner stays off until a difficulty is known.
        hardLevelParent.SetActive(false);
        _tutorialHook = Node.AddComponent<Tutorial.TutorialHook>();
        _tutorialHook.SetInfos(TutorialInfos);
    }

    public void SetUpLevelDifficulty(GameModeBase.LevelDifficulty levelDifficulty)
    {
        // MEDIUM shows "Hard" and DIFFICULT shows "Super Hard"; any other difficulty hides the
        // banner.
        var hard = levelDifficulty is GameModeBase.LevelDifficulty.MEDIUM or GameModeBase.LevelDifficulty.DIFFICULT;
        _hardLevelParent.SetActive(hard);
        if (!hard)
            return;
        _hardLevelText.Text = levelDifficulty == GameModeBase.LevelDifficulty.MEDIUM ? _hardLevelString : _superHardLevelString;
        if (_offsetApplied)
            return;
        _offsetApplied = true;
        _levelNumberRect.AnchoredPosition += new Point2(0, -_hardLevelActiveOffsetAmount);
    }

    public void CheckForIdleAssetLock()
    {
        // Without a config there is no level to compare with, so both views stay as they are.
        if (IdleInit.GetActiveConfig() is not { } config)
        {
            Log.Error("Cant find idle config");
            return;
        }
        // Stored progress plus one is the next level. With idle_init_level at 5, progress 3 gives
        // 4 and stops here, while progress 4 gives 5 and goes on to the data check.
        if (Prefs.GetInt(Progression.ProgressionHandler.GetProgressKey("Match3"), 0) + 1 < config.idle_init_level)
            return;
        if (Core.AddressablesPredownloaderHandler.HasIdleData())
        {
            _playButtonParent.SetActive(true);
        }
        else if (_idleLockedParent != null)
        {
            // Reached only when there is a locked view to show; without one, play is left as it
            // was.
            _idleLockedParent.SetActive(true);
            _playButtonParent.SetActive(false);
        }
    }
}
