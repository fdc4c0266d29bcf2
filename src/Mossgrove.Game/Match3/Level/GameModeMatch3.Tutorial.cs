using System.Collections;
using Mossgrove.Tutorial;

namespace Mossgrove.Match3;

public partial class GameModeMatch3
{
    private bool _tutorialStarted;

    // The level ended before its opening lesson handed over, so the powerup bar was never opened.
    private bool _startTasksOwed;

    // The powerup whose unlock lesson was ended by a tap on its button: that tap chooses it once the bar opens.
    private ConsumableType? _chosenInLesson;

    // An unlock lesson held back while the board's new obstacle is introduced: it runs last, so that its tap opens
    // the powerup at once instead of handing over to another lesson first.
    private string? _lessonAfterIntro;

    /// <summary>The level's tutorials come from the mode's own descriptions.</summary>
    private static void InitializeTutorials()
    {
        if (TutorialManager.HasInstance)
            TutorialManager.Instance!.Initialize(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}TutorialDescriptions", GAME_MODE));
    }

    /// <summary>
    /// A level whose file names no tutorial gets the one due at its number, else the introduction of the first
    /// obstacle kind on its board that the player has not met yet.
    /// </summary>
    private void ChooseTutorial()
    {
        _tutorialStarted = false;
        _startTasksOwed = false;
        _lessonAfterIntro = null;
        if (_config is null || _inRandomMode || !TutorialManager.HasInstance || !string.IsNullOrEmpty(_config.TutorialGameInfo.Name))
            return;
        if (LevelTutorials.Choose(_levelIndex, Board.Instance) is not { } name)
            return;
        if (Match3TutorialDescriptions.UnlockedBy(name) != null && LevelTutorials.NextObstacleIntro(Board.Instance) is { } intro)
            (_lessonAfterIntro, name) = (name, intro);
        _config.TutorialGameInfo.Name = name;
        _config.TutorialGameInfo.TriggerOnStart = true;
        _config.TutorialGameInfo.DelayStartUntilTutorialStage = -1;
    }

    /// <summary>Shown board, then the tutorial: input opens with it, the powerup bar and start bonuses wait for its end.</summary>
    private void StartLevelTutorial()
    {
        var manager = TutorialManager.HasInstance ? TutorialManager.Instance : null;
        var name = _config?.TutorialGameInfo.Name ?? "";
        if (_tutorialStarted || manager == null || manager.IsTutorialRunning)
        {
            DoDelayTasks();
            return;
        }
        _tutorialStarted = true;
        manager.TutorialBeginAddListener(() =>
        {
            HandlePlayerClicks.Instance?.OnResumeGame();
            PowerupManager.Instance?.DisablePowerupButtons();
        });
        _chosenInLesson = null;
        LoadLevelTutorial(manager, name);
    }

    /// <summary>One of the level's opening lessons; the next is chosen when it ends.</summary>
    private void LoadLevelTutorial(TutorialManager manager, string name)
    {
        manager.TutorialEndAddListener(() => StartRoutine(AfterLevelTutorial(manager, name)));
        if (Match3TutorialDescriptions.UnlockedBy(name) is { } unlocked)
            manager.TutorialStageEndAddListener(0, () => _chosenInLesson = unlocked);
        LevelTutorials.FillWords(name, Board.Instance, manager.DynamicConfig);
        if (!manager.Load(name, false))
            DoDelayTasks();
    }

    /// <summary>
    /// A level that opened with its own tutorial still introduces a new obstacle kind on its board, so that each
    /// kind is met in the first level that shows it; an unlock lesson held back for that introduction follows it.
    /// The run that just ended is wound up first, hence the frame. The last of them also hands over to the lessons
    /// of powerups formed meanwhile.
    /// </summary>
    private IEnumerator AfterLevelTutorial(TutorialManager manager, string finished)
    {
        yield return null;
        // A level that ended under its opening lesson (which stood down for that end) starts nothing more now: its
        // start tasks would clear the counts the end is about to pay out. A continue runs what it needs of them.
        if (HasEnded)
        {
            _startTasksOwed = true;
            _chosenInLesson = null;
            _lessonAfterIntro = null;
            yield break;
        }
        var next = _lessonAfterIntro ?? (finished.StartsWith(Match3TutorialDescriptions.OBSTACLE_PREFIX, StringComparison.Ordinal)
            ? null : LevelTutorials.NextObstacleIntro(Board.Instance));
        _lessonAfterIntro = null;
        if (next == null || manager.IsTutorialRunning || HasEnded)
        {
            var chosen = HasEnded ? null : _chosenInLesson;
            _chosenInLesson = null;
            DoDelayTasks(finishUnlock: chosen is null);
            if (chosen is { } type)
                StartRoutine(UseChosenInLesson(type));
            // A powerup formed while the tutorial spoke still gets its lesson.
            LevelTutorials.OnPowerupFormed();
            yield break;
        }
        LoadLevelTutorial(manager, next);
    }

    /// <summary>
    /// The lesson's tap chose its powerup, so the use it asks for is still the free one of the unlock level: the
    /// button keeps its free state until that choice is spent or dropped, and only then is the unlock finished, which
    /// awards the powerups and shows their count.
    /// </summary>
    private IEnumerator UseChosenInLesson(ConsumableType chosen)
    {
        PowerupManager.Instance?.Press(chosen);
        while (!HasEnded && HandlePlayerClicks.Instance is Match3HandlePlayerClicks
            {
                State: Match3HandlePlayerClicks.InputState.CONSUMABLE_SELECTED or Match3HandlePlayerClicks.InputState.CONSUMABLE_TILE_MOUSE_DOWN
                    or Match3HandlePlayerClicks.InputState.CONSUMABLE_RUNNING,
            })
            yield return null;
        PowerupManager.Instance?.FinishDoUnlock();
    }
}
