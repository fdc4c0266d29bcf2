/*
 * Handles a running tutorial's input frame by frame and looks after its skip button. Update first
 * carries out an advance that DelayAdvance left pending, then counts taps for the skip button, and
 * last tests the pointer against the stage's trigger, calling NextStage when it fires. The skip
 * button appears after enough taps or a wait, whichever comes first, and is placed clear of the
 * lesson, the dialogs and the screens' landmarks. HandleSkipForNextStage hides it between stages,
 * and ResetSkip forgets it when the run ends.
 */
using System.Collections;
using Mossgrove.Engine;
using Mossgrove.Match3;
using Mossgrove.UI;

namespace Mossgrove.Tutorial;

public partial class TutorialManager
{
    protected override void Update()
    {
        if (_advancePending)
        {
            // Lowered before the call, so one request gives one advance. AdvanceStage may end the
            // run, which is why the trigger and the running flag are tested only afterwards.
            _advancePending = false;
            if (IsTutorialRunning)
                AdvanceStage();
        }
        if (!_setup || _nextTrigger == null || !IsTutorialRunning)
            return;
        HandleTapsForSkipButton();
        // The answer is dropped here: the call is made for its effects, which are forwarding
        // releases and advancing on highlight clicks.
        if (_useManagerForMouseOverChecks)
            MouseOverHighlight();
        // A press anywhere advances, except on an absolute click target such as the skip button,
        // which must take its own press.
        if (_nextTrigger is { TriggerType: TriggerType.SCREEN_CLICK } && Utilities.MouseDown(0)
            && !GetMouseoverResults().Any(h => IsAbsoluteClickTarget(h.Node)))
            NextStage();
    }

    /// <summary>The interface hits under the pointer, front to back.</summary>
    public List<UiHit> GetMouseoverResults() => World.Current.Ui.RaycastAll(Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.MousePosition);

    /// <summary>
    /// CreateSkipButton adds its button to the list, and ResetSkip empties it at the end of the
    /// run.
    /// </summary>
    private bool IsAbsoluteClickTarget(SceneNode node)
    {
        foreach (var target in _absoluteClickTargets)
        {
            if (target != null && node.IsChildOf(target))
                return true;
        }
        return false;
    }

    /// <summary>Whether the touch now may go through to the game: only over a highlight that lets input through.</summary>
    public bool MouseOverHighlight()
    {
        if (!IsTutorialRunning)
            return true;
        // From the trigger's firing until ShowStage shows the next stage, touches are held back.
        if (_triggeringNextStage)
            return false;
        if (_currStage == null)
        {
            Log.Error(LOG_CODE + "No stage exists");
            return true;
        }
        // A stage waiting for a game action without a darkened background leaves the whole screen
        // open, with no highlight needed.
        if (CompareTriggerType(TriggerType.GAME_ACTION) && !_currStage.IsUsingDarkenedBackground())
            return true;
        var hits = GetMouseoverResults();
        TutorialHighlight? under = null;
        // Hits come front to back, so the frontmost highlight that lets input through wins. One
        // that blocks input is passed over and does not stop the search.
        foreach (var hit in hits)
        {
            if (IsAbsoluteClickTarget(hit.Node))
                continue;
            var highlight = hit.Node.GetComponentInParent<TutorialHighlight>();
            if (highlight != null && !highlight.BlockInput)
            {
                under = highlight;
                break;
            }
        }
        if (under == null)
            return false;
        switch (_nextTrigger?.TriggerType)
        {
            case null:
                return true;
            case TriggerType.BUTTON:
                // The list is empty once NextStage has unhooked the controls, so no release is
                // forwarded then.
                if (_nextTriggerButtons.Count == 0)
                    return false;
                if (Utilities.MouseUp(0))
                    ForwardRelease(under);
                return true;
            // A release advances only if this branch recorded a press earlier. With the flag down,
            // a drag that starts outside and ends on the highlight does nothing. The press is
            // tested first, so a press and release in the same frame count.
            case TriggerType.HIGHLIGHT_CLICK when _nextTrigger.ConstrainClickToHighlightBounds:
                if (Utilities.MouseDown(0))
                    _clickStartedInHighlight = true;
                if (Utilities.MouseUp(0))
                {
                    if (_clickStartedInHighlight)
                        NextStage();
                    _clickStartedInHighlight = false;
                }
                return true;
            // Without the constraint the release alone is enough, wherever the press began.
            case TriggerType.HIGHLIGHT_CLICK:
                if (Utilities.MouseUp(0))
                    NextStage();
                return true;
            default:
                return true;
        }
    }

    /// <summary>
    /// Whether the stage waits for a tap on <paramref name="target"/>, lit and letting touches through: the powerup a
    /// lesson points at. The board takes a swap of it as that tap, since a swap fires it just the same.
    /// </summary>
    public bool AwaitsTapOn(SceneNode? target)
    {
        // CompareTriggerType also answers false when there is no trigger, so a tap is awaited only
        // by a stage whose trigger is a highlight click.
        if (target == null || !IsTutorialRunning || _triggeringNextStage || _currStage == null || !CompareTriggerType(TriggerType.HIGHLIGHT_CLICK))
            return false;
        foreach (var highlight in _currStage.Highlights)
        {
            if (!highlight.BlockInput && ReferenceEquals(highlight.Target, target))
                return true;
        }
        return false;
    }

    /// <summary>
    /// A release over a highlight reaches the awaited control under it, since the cut-out above takes the touch.
    /// The highlight repeats its target's place, so the control is the highlight's own target.
    /// </summary>
    private void ForwardRelease(TutorialHighlight under)
    {
        var control = under.Target?.GetComponent<Selectable>();
        // A lit panel may hold the awaited control: the one under the pointer inside it takes the release.
        if (control == null || !_nextTriggerButtons.Contains(control))
            control = AwaitedControlUnderPointer(under.Target);
        if (control == null)
            return;
        // The control's own listeners do the work, among them the NextStage that HookButtons
        // added. A toggle is set on, not flipped.
        if (control is Button button)
            button.Click();
        else if (control is Toggle toggle)
            toggle.IsOn = true;
    }

    /// <summary>
    /// Reads the first touch, or the mouse when there is none, just as GetMouseoverResults does. If
    /// awaited controls overlap, the one hooked first is taken; null means none lies under the
    /// pointer.
    /// </summary>
    private Selectable? AwaitedControlUnderPointer(SceneNode? within)
    {
        if (within == null)
            return null;
        var pointer = Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.MousePosition;
        return _nextTriggerButtons.FirstOrDefault(c => c.Node.IsChildOf(within) && c.Node.GetComponent<RectBox>() is { } box && box.ContainsScreenPoint(pointer));
    }

    /// <summary>
    /// Counts presses anywhere on the screen. With a limit of 3, the third press makes the button
    /// and stops the timed routine. The count then stays at 3, so later presses return early until
    /// HandleSkipForNextStage sets it back to 0.
    /// </summary>
    private void HandleTapsForSkipButton()
    {
        if (_currStage == null || _currStage.DisableSkipButton)
        {
            _numTaps = 0;
            return;
        }
        if (!Utilities.MouseDown(0) || _numTaps >= _tapsToShowSkipButton)
            return;
        _numTaps++;
        if (_numTaps < _tapsToShowSkipButton)
            return;
        CreateSkipButton();
        StopRoutine(_showSkipButtonRoutine);
        _showSkipButtonRoutine = null;
    }

    /// <summary>
    /// Called by ShowStage, so the wait is counted afresh from the moment a stage is shown.
    /// </summary>
    private void StartSkipRoutine()
    {
        StopRoutine(_showSkipButtonRoutine);
        _showSkipButtonRoutine = _currStage is { DisableSkipButton: true } ? null : StartRoutine(ShowSkipButton());
    }

    private IEnumerator ShowSkipButton()
    {
        if (_skipButtonTemplate == null)
        {
            _showSkipButtonRoutine = null;
            yield break;
        }
        // The state and the stage are read after the wait, as both may have changed meanwhile.
        yield return Wait.Seconds(_waitForSkipDuration);
        if (_tutorialState == TutorialState.FAILED)
            yield break;
        if (_currStage is { DisableSkipButton: true })
            _showSkipButtonRoutine = null;
        else
            CreateSkipButton();
    }

    private void CreateSkipButton()
    {
        if (_currStage is { DisableSkipButton: true } || _skipButtonTemplate == null || _tutorialRunner == null)
            return;
        // Made once and then shown again for later stages, since a stage's end only hides it.
        // Pressing it ends the run as failed.
        if (_skipButton == null)
        {
            _skipButton = _factory.CreateSkipButton(_skipButtonTemplate, ExitFromFailureSkipButton);
            // Keeps a press on the button from counting as the screen click a stage may be waiting
            // for.
            _absoluteClickTargets.Add(_skipButton.Node);
        }
        _skipButton.Show();
        if (_currStage is { } stage)
        {
            var elements = stage.Highlights.Concat<TutorialUIElement>(stage.Arrows).Concat(stage.Popups).Concat(stage.Gestures);
            // The lesson's words and its pointers stay in sight.
            var pointers = stage.Arrows.Select(a => a.Node).Concat(stage.Gestures.Select(g => g.Node)).Where(n => n.ActiveInHierarchy)
                .Select(n => n.GetComponent<RectBox>()?.ScreenBounds).OfType<RectF>();
            // OfType drops the missing rectangles, so elements without a target or a box add
            // nothing to avoid.
            _skipButton.StandClearOf(stage.Popups.Where(p => p.Node.ActiveInHierarchy).Select(p => p.Panel.ScreenBounds).Concat(pointers).ToList(),
                elements.Select(e => e.TargetBounds).OfType<RectF>().ToList(), DialogAreas(), Landmarks());
        }
    }

    /// <summary>What the loaded screens keep in sight under the lesson.</summary>
    private static List<RectF> Landmarks() => World.Current.Scenes.Loaded.Append(World.Current.Scenes.Persistent).Distinct()
        .SelectMany(scene => scene.FindAll<ILessonLandmarks>()).SelectMany(l => l.Landmarks).ToList();

    /// <summary>The windows of the dialogs showing under the lesson, with the controls a player may press on them.</summary>
    private static List<TutorialHelperButton.DialogArea> DialogAreas()
    {
        var areas = new List<TutorialHelperButton.DialogArea>();
        if (Core.PopupManager.Instance is not { IsPopupOpen: true } && !BasePopupDialogController.IsAnyDialogShowing())
            return areas;
        foreach (var dialog in BasePopupDialogController.ShowingDialogs())
        {
            if (dialog.KitFrame?.Window is not { } window)
                continue;
            // Two nodes are left out by name, so renaming either would turn it into a control the
            // skip button must avoid.
            var controls = dialog.Node.GetComponentsInChildren<Selectable>()
                .Where(c => c.Interactable && c.Node.ActiveInHierarchy && c.Node.Name is not ("Backdrop" or "OpeningGuard"))
                .Select(c => c.Node.GetComponent<RectBox>()?.ScreenBounds).OfType<RectF>().ToList();
            areas.Add(new TutorialHelperButton.DialogArea(window.ScreenBounds, controls, ShownWords(dialog.Node)));
        }
        return areas;
    }

    /// <summary>Where the words under <paramref name="root"/> are drawn on screen: each text's own extent, cut to its list's view.</summary>
    private static List<RectF> ShownWords(SceneNode root)
    {
        var words = new List<RectF>();
        foreach (var label in root.GetComponentsInChildren<Label>())
        {
            if (!label.Node.ActiveInHierarchy || label.Culled || label.ShownText.Length == 0 || UiGroup.AlphaOf(label.Node) <= 0)
                continue;
            var text = label.Block.Bounds;
            var (a, b) = (label.Box.LocalToScreen(text.Min), label.Box.LocalToScreen(text.Max));
            // Corners may change places on the way to screen space, so each axis is sorted: (10,
            // 40) and (90, 20) give a box from (10, 20) to (90, 40).
            var at = RectF.FromMinMax(new Point2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Point2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
            // Only the nearest mask above the label cuts it; text scrolled fully out of view ends
            // up without an area and is dropped below.
            if (label.Node.Parent?.GetComponentInParent<RectMask2D>() is { } mask)
                at = RectF.Intersect(at, mask.Box.ScreenBounds);
            if (at.Width > 0 && at.Height > 0)
                words.Add(at);
        }
        return words;
    }

    private void HandleSkipForNextStage()
    {
        if (_skipButton != null)
            _skipButton.Hide();
        // Otherwise LateUpdate would bring the button back, once a dialog closes, for a stage that
        // has not earned it yet.
        _skipStoodDown = false;
        StopRoutine(_showSkipButtonRoutine);
        _showSkipButtonRoutine = null;
        _numTaps = 0;
    }

    /// <summary>
    /// Only forgets the button and the routine. End has already stopped the routines by the time it
    /// calls this.
    /// </summary>
    private void ResetSkip()
    {
        _skipButton = null;
        _skipStoodDown = false;
        _showSkipButtonRoutine = null;
        _numTaps = 0;
        _absoluteClickTargets.Clear();
    }

    public bool SkipButtonShown => _skipButton != null && _skipButton.Node.ActiveInHierarchy;

    public TutorialHelperButton? SkipButton => _skipButton;
}
