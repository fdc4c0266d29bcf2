/*
 * Holds the pieces of one narrative and carries out each phase, while the NarrativeState machine
 * decides when. EnterNarrativeState waits for Init to set IsSetup; each stage then goes through
 * OnStageSetup, OnStageBegin, OnTriggerNext and OnStageEnd, and after the last one come OnExit and
 * OnExitComplete. The pass methods return whether a piece had the given order. Phased ignores that
 * result for pass 0 and ends the phase at the first later pass that returns false, so orders 0 and
 * 2 without a 1 never reach pass 2.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Common.NarrativeKit;

/// <summary>
/// Plays one narrative, one stage per dialogue. Each stage is set up, begins, waits for a tap, moves on and ends;
/// every phase runs in numbered passes, a pass in the first frame nothing is fading or animating, until a pass finds
/// no piece whose order it is. After the last stage the backgrounds take their exit records and the runner goes.
/// </summary>
public sealed class NarrativeRunner : SceneActor
{
    private Canvas _canvas = null!;
    private SceneNode _backgroundGraphicParent = null!;
    private SceneNode _foregroundGraphicParent = null!;
    private SceneNode? _skipButtonParent;
    private List<NarrativeBackground> _narrativeBackgrounds = new();
    private List<NarrativeDialogue> _narrativeDialogues = new();
    private NarrativeDialogueViewConfig? _dialogueViewConfig;
    private bool _flowTextFromTop;
    private List<NarrativeGraphic> _narrativeGraphics = new();
    public bool IsSetup;
    private int _currentIndex;
    private NarrativeDialogue? _currDialogue;
    /// <summary>
    /// The current dialogue followed by all graphics; rebuilt in pass 0 of each set-up and walked
    /// by Pass and OnStageEnd.
    /// </summary>
    private List<NarrativeAnimatedComponent> _currAnimatedComponents = new();
    private Action? _enterEvent;
    private Action? _exitEvent;

    /// <summary>Authoring: the canvas, the two graphic layers, the skip button's place and the pieces.</summary>
    public void Configure(Canvas canvas, SceneNode behind, SceneNode inFront, SceneNode? skipParent, List<NarrativeBackground> backgrounds,
        List<NarrativeDialogue> dialogues, List<NarrativeGraphic> graphics, NarrativeDialogueViewConfig? view = null, bool flowFromTop = false)
    {
        (_canvas, _backgroundGraphicParent, _foregroundGraphicParent, _skipButtonParent) = (canvas, behind, inFront, skipParent);
        (_narrativeBackgrounds, _narrativeDialogues, _narrativeGraphics) = (backgrounds, dialogues, graphics);
        (_dialogueViewConfig, _flowTextFromTop) = (view, flowFromTop);
    }

    public int CurrentIndex => _currentIndex;

    public Canvas Canvas => _canvas;

    public SceneNode ForegroundGraphicParent => _foregroundGraphicParent;

    public SceneNode BackgroundGraphicParent => _backgroundGraphicParent;

    public IReadOnlyList<NarrativeDialogue> Dialogues => _narrativeDialogues;

    public IReadOnlyList<NarrativeGraphic> Graphics => _narrativeGraphics;

    public IReadOnlyList<NarrativeBackground> Backgrounds => _narrativeBackgrounds;

    public void AddEnterListener(Action action) => _enterEvent += action;

    /// <summary>
    /// Listeners run in the order added. NarrativeManager.Load adds the caller's before its own
    /// OnExit, so the caller's still sees IsRunning as true.
    /// </summary>
    public void AddExitListener(Action action) => _exitEvent += action;

    /// <summary>
    /// Load assigns ActiveNarrative only after this returns, so nothing here can reach the runner
    /// through the manager.
    /// </summary>
    public void Init(Camera2D? camera)
    {
        _canvas.Camera = camera;
        if (NarrativeManager.Instance?.NarrativeMeta is { } meta)
        {
            _canvas.SortingLayerName = meta.CameraLayer;
            if (meta.SkipButton is not null && _skipButtonParent != null)
                meta.SkipButton.Instantiate(_skipButtonParent);
        }
        _currentIndex = 0;
        if (_flowTextFromTop && _dialogueViewConfig != null)
            _dialogueViewConfig.SetUpFlowFromTop();
        foreach (var dialogue in _narrativeDialogues)
            dialogue.Hide();
        // Comes last because it lets EnterNarrativeState start the first stage.
        IsSetup = true;
    }

    public void OnEnter()
    {
        _enterEvent?.Invoke();
        if (NarrativeManager.Instance?.GetSoundName(NarrativeSoundData.SoundTypes.ENTER) is { Length: > 0 } sound)
            SoundManager.TryPlaySingle(sound);
    }

    public bool OnStageSetup(int priorityOrder)
    {
        var any = false;
        foreach (var background in _narrativeBackgrounds)
        {
            // The order is read before SetUp replaces the record, so it comes from the record the
            // background already holds: the previous stage's, or the one chosen in Start.
            if (background.GetOrder() != priorityOrder)
                continue;
            background.SetUp(_currentIndex, null);
            any = true;
        }
        // Dialogue and graphics are set up together whatever their orders, since those orders
        // apply only to the begin and next phases. Leaving the result untouched does no harm, as
        // Phased ignores it for pass 0.
        if (priorityOrder == 0)
        {
            // Needs at least one dialogue; an empty list throws here.
            _currDialogue = _narrativeDialogues[_currentIndex];
            _currAnimatedComponents = new List<NarrativeAnimatedComponent> { _currDialogue };
            _currAnimatedComponents.AddRange(_narrativeGraphics);
            // NarrativeDialogue keeps this action and runs it on each Show, scrolling to the new
            // line; NarrativeGraphic ignores it.
            Action? show = _flowTextFromTop && _dialogueViewConfig != null ? _dialogueViewConfig.SnapToBottom : null;
            foreach (var piece in _currAnimatedComponents)
                piece.SetUp(_currentIndex, show);
        }
        return any;
    }

    public bool OnStageBegin(int priorityOrder)
    {
        // Backgrounds are told once per phase, not by their own order.
        if (priorityOrder == 0)
        {
            foreach (var background in _narrativeBackgrounds)
                background.Begin();
        }
        return Pass(priorityOrder, begin: true);
    }

    public bool OnTriggerNext(int priorityOrder)
    {
        if (priorityOrder == 0)
        {
            foreach (var background in _narrativeBackgrounds)
                background.TriggerNext();
        }
        return Pass(priorityOrder, begin: false);
    }

    /// <summary>
    /// The flag picks both the order compared and the method called. A graphic with begin order 1
    /// and end order 0 acts in the second pass of the begin phase but in the first pass after the
    /// tap.
    /// </summary>
    private bool Pass(int priorityOrder, bool begin)
    {
        var any = false;
        foreach (var piece in _currAnimatedComponents)
        {
            if (piece.GetPriorityOrder(begin) != priorityOrder)
                continue;
            if (begin)
                piece.Begin();
            else
                piece.TriggerNext();
            any = true;
        }
        return any;
    }

    public bool OnExit(int priorityOrder)
    {
        var any = false;
        foreach (var background in _narrativeBackgrounds)
        {
            if (background.GetOrder() != priorityOrder)
                continue;
            background.OnExit();
            any = true;
        }
        return any;
    }

    public void OnStageEnd()
    {
        // Advanced before the test below: with three dialogues the index is 3 after the last
        // stage, and IsLastStage turns true.
        _currentIndex++;
        foreach (var piece in _currAnimatedComponents)
            piece.End();
        if (_currentIndex >= _narrativeDialogues.Count)
        {
            foreach (var dialogue in _narrativeDialogues)
                dialogue.Hide();
            foreach (var graphic in _narrativeGraphics)
                graphic.Hide();
        }
        else
        {
            // Each background ends with the record it holds, so the advanced index does not
            // matter. After the last stage this is skipped, because OnExit applies the exit
            // records instead.
            foreach (var background in _narrativeBackgrounds)
                background.End();
        }
    }

    /// <summary>
    /// Meaningful after OnStageEnd has advanced the index; while the final dialogue is still
    /// playing it returns false.
    /// </summary>
    public bool IsLastStage() => _currentIndex >= _narrativeDialogues.Count;

    /// <summary>
    /// Gates every pass after the first. A piece that is animating blocks the phase until
    /// DoneAnimating is called or it is hidden, so an animation clip must report its end.
    /// </summary>
    public bool CanAdvance() =>
        !_narrativeBackgrounds.Any(b => b.IsFading())
        && !(_currDialogue != null && _currDialogue.IsAnimating())
        && !_narrativeGraphics.Any(g => g.IsAnimating());

    /// <summary>
    /// Reached from the last exit pass or directly from NarrativeManager.Skip, so it cannot assume
    /// that the backgrounds have taken their exit records.
    /// </summary>
    public void OnExitComplete()
    {
        _exitEvent?.Invoke();
        if (NarrativeManager.Instance?.GetSoundName(NarrativeSoundData.SoundTypes.EXIT) is { Length: > 0 } sound)
            SoundManager.TryPlaySingle(sound);
        Destroy(Node);
    }

    public void SetGraphicParent(SceneNode graphic, bool pushToForeground) =>
        graphic.SetParent(pushToForeground ? _foregroundGraphicParent : _backgroundGraphicParent, keepWorldPosition: false);
}
