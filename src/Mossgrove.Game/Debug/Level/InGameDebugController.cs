/*
 * Slides a level's developer strips in and out, and changes the level by rewriting the stored
 * count of completed levels. Start reads the active mode and its count and records where each
 * strip is parked, so the strips must be in place before it runs. The navigation methods check
 * that the wanted level exists, write the count through Store and then reload the scene. Levels
 * are numbered from 1: the current level is the completed count plus one.
 */
using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.Progression;

namespace Mossgrove.Debug;

/// <summary>
/// The developer panel of a level: level navigation (previous, next, reload, a level by number) and a forced win or
/// loss. Its panels slide in from the top edge and out again; navigation stores the level progress and reloads
/// the level scene, which makes the panel afresh.
/// </summary>
public class InGameDebugController : SceneActor
{
    public const float OFFSCREEN_DISTANCE = 250;
    public const float LEVEL_SELECT_OFFSCREEN_DISTANCE = 500;

    protected Curve _uiInOutCurve = Curve.Linear(0, 0, 1, 1);
    protected float _slideTime = 0.5f;
    protected RectBox? _debugPanel;
    protected RectBox? _levelSelectPanel;
    protected InputField? _levelSelectInput;
    protected bool _panelOpen;
    protected bool _levelSelectPanelOpen;
    protected Point2 _debugPanelStartPosition;
    protected Point2 _debugPanelTargetPosition;
    protected Point2 _levelSelectPanelStartPosition;
    protected Point2 _levelSelectPanelTargetPosition;
    protected string _activeGameMode = "";
    protected string _activeGameModeLevelKey = "";
    protected int _numLevelsCompleted;

    public bool PanelOpen => _panelOpen;

    public bool LevelSelectPanelOpen => _levelSelectPanelOpen;

    public int NumLevelsCompleted => _numLevelsCompleted;

    protected override void Awake()
    {
        if (!DeveloperTools.Enabled)
            Destroy(Node);
    }

    protected override void Start()
    {
        _activeGameMode = GameModeRuntimeManager.PeekMode()?.GetGameName() ?? "";
        if (ProgressionHandler.Instance is { } progress)
        {
            _activeGameModeLevelKey = ProgressionHandler.GetProgressKey(_activeGameMode);
            _numLevelsCompleted = progress.GetInt(_activeGameModeLevelKey, 0);
        }
        Record(_debugPanel, -OFFSCREEN_DISTANCE, out _debugPanelStartPosition, out _debugPanelTargetPosition);
        Record(_levelSelectPanel, -LEVEL_SELECT_OFFSCREEN_DISTANCE, out _levelSelectPanelStartPosition, out _levelSelectPanelTargetPosition);
        _levelSelectInput?.SetTextWithoutNotify((_numLevelsCompleted + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The panel's position at the time of the call becomes the parked one, and dy leads to the
    /// open one: parked at (10, 0) with dy -250, it opens at (10, -250). Calling this while a panel
    /// is open would record the wrong parked position.
    /// </summary>
    protected static void Record(RectBox? panel, float dy, out Point2 start, out Point2 target)
    {
        start = panel != null ? panel.AnchoredPosition : Point2.Zero;
        target = new Point2(start.X, start.Y + dy);
    }

    /// <summary>
    /// Closing goes through SlideOutUI so that the sub-panels leave too. SlideOutUI does not touch
    /// _panelOpen, so the flag is flipped here for both branches.
    /// </summary>
    public void AnimateDebugPanel()
    {
        if (_panelOpen)
            SlideOutUI();
        else
            Slide(_debugPanel, _debugPanelStartPosition, _debugPanelTargetPosition);
        _panelOpen = !_panelOpen;
    }

    public virtual void SlideOutUI()
    {
        Slide(_debugPanel, _debugPanelTargetPosition, _debugPanelStartPosition);
        // OpenLevelSelect is a toggle: without this check, closing the debug panel would open a
        // closed level select.
        if (_levelSelectPanelOpen)
            OpenLevelSelect();
    }

    public void OpenLevelSelect()
    {
        if (_levelSelectPanelOpen)
            Slide(_levelSelectPanel, _levelSelectPanelTargetPosition, _levelSelectPanelStartPosition);
        else
            Slide(_levelSelectPanel, _levelSelectPanelStartPosition, _levelSelectPanelTargetPosition);
        _levelSelectPanelOpen = !_levelSelectPanelOpen;
    }

    public void GoToPreviousLevel()
    {
        // With 4 levels completed the current level is 5: the check is made for 5, 3 is stored,
        // and level 4 loads.
        if (!LoadLevelConfig.HasPreviousLevel(_activeGameMode, _numLevelsCompleted + 1))
            return;
        _numLevelsCompleted = Math.Max(0, _numLevelsCompleted - 1);
        Store(_numLevelsCompleted);
        ReloadLevel();
    }

    public void GoToNextLevel()
    {
        // With 4 completed, the next level is 6; storing 5 makes it the current one.
        if (!LoadLevelConfig.HasLevel(_activeGameMode, _numLevelsCompleted + 2))
            return;
        _numLevelsCompleted++;
        Store(_numLevelsCompleted);
        ReloadLevel();
    }

    public void ReloadLevel() =>
        LoadingManager.Instance?.SwapScenes(_activeGameMode, _activeGameMode, _activeGameMode, false);

    public void LoadLevel()
    {
        if (DebugPage.Number(_levelSelectInput) is not { } level || !LoadLevelConfig.HasLevel(_activeGameMode, level))
            return;
        // Choosing level 7 stores 6. _numLevelsCompleted keeps its old value here, and the new
        // panel reads the stored count in its Start.
        Store(level - 1);
        ReloadLevel();
    }

    /// <summary>A forced win.</summary>
    public void WinLevel() => GameModeRuntimeManager.PeekMode()?.EndGame(true);

    /// <summary>An ordinary end, whose result the end of the level decides from the goals.</summary>
    public void LoseLevel() => GameModeRuntimeManager.PeekMode()?.EndGame(false);

    /// <summary>
    /// Must run before ReloadLevel, because the stored count is what tells the reloaded level's
    /// panel where the player is.
    /// </summary>
    private void Store(int levelsCompleted)
    {
        _levelSelectInput?.SetTextWithoutNotify((levelsCompleted + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        ProgressionHandler.Instance?.SetInt(_activeGameModeLevelKey, levelsCompleted);
    }

    protected void Slide(RectBox? panel, Point2 from, Point2 to)
    {
        if (panel != null)
            StartRoutine(SlideRoutine(panel, from, to));
    }

    // Overlapping slides of one panel are not cancelled: the later write of each frame wins.
    private IEnumerator SlideRoutine(RectBox panel, Point2 from, Point2 to)
    {
        var elapsed = 0f;
        while (elapsed < _slideTime)
        {
            elapsed += Clock.DeltaTime;
            // The last frame usually overshoots: 0.58 s of a 0.5 s slide gives 1.16, and the clamp
            // keeps the panel from passing its target.
            var t = Maths.Clamp01(_uiInOutCurve.Evaluate(elapsed / _slideTime));
            panel.AnchoredPosition = Point2.Lerp(from, to, t);
            yield return null;
        }
    }
}
