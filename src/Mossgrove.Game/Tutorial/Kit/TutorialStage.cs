/*
 * Carries one stage of a tutorial from its data to its removal. Load has the factory create
 * highlights, arrows, popups and gestures, names and lists them, then hides them. Show places the
 * elements of one timing, so a stage that mixes both needs a call with false and a call with true.
 * A highlight that cannot be placed, or an exception during Show, ends the whole run through the
 * manager. CleanUp destroys the elements and the stage's node, but only switches off the dark
 * background, which is handed in from outside.
 */
using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

/// <summary>One stage of a run: its elements, made hidden at set-up, shown together, removed together.</summary>
public sealed class TutorialStage : SceneActor
{
    private readonly List<TutorialHighlight> _highlights = new();
    private readonly List<TutorialArrow> _arrows = new();
    private readonly List<TutorialPopup> _popups = new();
    private readonly List<TutorialGesture> _gestures = new();
    private TutorialDarkBackground? _darkenedBackground;
    private int _stageIndex;

    /// <summary>
    /// These four are copied from the data for callers to read; the stage itself acts on none of
    /// them.
    /// </summary>
    public bool CleanAfterAdvance { get; private set; }
    public bool FlagTutorialCompleteOnExit { get; private set; }
    public bool ReturnNormalInputControl { get; private set; }
    public bool DisableSkipButton { get; private set; }

    public IReadOnlyList<TutorialHighlight> Highlights => _highlights;
    public IReadOnlyList<TutorialArrow> Arrows => _arrows;
    public IReadOnlyList<TutorialPopup> Popups => _popups;
    public IReadOnlyList<TutorialGesture> Gestures => _gestures;

    public static Template<TutorialStage> Template { get; } = new("Stage", (node, _) => node.AddComponent<RectBox>());

    public void Load(int stageIndex, TutorialStageData data, TutorialDarkBackground darkenedBackground)
    {
        _darkenedBackground = darkenedBackground;
        _stageIndex = stageIndex;
        darkenedBackground.Init(data.UseDarkenBackground, data.DarkenedBackgroundAlpha);
        CleanAfterAdvance = data.TriggerNextStageAction.CleanAfterAdvance;
        FlagTutorialCompleteOnExit = data.FlagTutorialCompletedOnExit;
        ReturnNormalInputControl = data.ReturnNormalInputControl;
        DisableSkipButton = data.DisableSkipButton;
        var factory = TutorialManager.Instance!.Factory;
        var config = TutorialManager.Instance.Config;
        // Highlights come first because a later element may name one as its target, and targets
        // are looked up by node name. The chain stops at the first kind that fails: later kinds
        // are not built, and neither the renaming nor Hide below runs.
        if (!Build(data.HighlightInfos, _highlights, (i, r) => factory.CreateHighlight(stageIndex, i, r), e => e.TargetName + "_Highlight", data)
            || !Build(data.ArrowInfos, _arrows, (i, r) => factory.CreateArrow(stageIndex, i, r, config.ArrowImage, config.ArrowSize),
                e => RemoveSubstring(e.TargetName + "_Arrow", "_Highlight"), data)
            || !Build(data.PopupInfos, _popups, (i, r) => factory.CreatePopup(stageIndex, i, r, r.OverrideDefaultConfig ? r.OverrideConfig : config.PopupPanelConfig),
                e => PopupBase(e) + "_Parent", data)
            || !Build(data.GestureInfos, _gestures, (i, r) => factory.CreateGesture(stageIndex, i, r, config.GestureImage),
                e => RemoveSubstring(RemoveSubstring(e.TargetName + "_Gesture", "_Highlight"), "_Arrow"), data))
            return;
        // The popup's node already carries the _Parent name; its active children get the plain
        // one, so Tile_Popup sits under Tile_Popup_Parent.
        foreach (var popup in _popups)
            popup.SetName(PopupBase(popup));
        // Hiding waits until everything is built, because targets are searched for among active
        // nodes.
        Hide();
    }

    /// <summary>
    /// Drops the suffix of an element that serves as the target: Tile_Highlight first gives
    /// Tile_Highlight_Popup, then Tile_Popup.
    /// </summary>
    private static string PopupBase(TutorialUIElement e) => RemoveSubstring(RemoveSubstring(e.TargetName + "_Popup", "_Highlight"), "_Arrow");

    private static bool Build<TRecord, TElement>(TRecord[] records, List<TElement> into, Func<int, TRecord, TElement?> create,
        Func<TElement, string> name, TutorialStageData data) where TElement : TutorialUIElement
    {
        for (var i = 0; i < records.Length; i++)
        {
            var element = create(i, records[i]);
            // Elements made before the failure stay in their list, where CleanUp still finds them.
            if (element == null)
                return false;
            // This only switches the flag on; when the stage's setting is off, an element keeps
            // the value it has.
            if (data.WaitForGraphicAnimations)
                element.WaitForGraphicAnimation = true;
            element.Node.Name = name(element);
            into.Add(element);
        }
        return true;
    }

    /// <summary>Places and shows the elements of one timing; a highlight that cannot be placed ends the run.</summary>
    public void Show(bool showPostGraphicAnimations)
    {
        var manager = TutorialManager.Instance!;
        try
        {
            // On false, Place has already ended the run, so nothing more may be shown.
            if (!ShowHighlights(showPostGraphicAnimations))
                return;
            foreach (var arrow in _arrows.Where(a => a.WaitForGraphicAnimation == showPostGraphicAnimations))
                arrow.SetToTarget();
            // The returned status is not needed: a popup without a target returns before it shows
            // itself.
            foreach (var popup in _popups.Where(p => p.WaitForGraphicAnimation == showPostGraphicAnimations))
                popup.SetToTarget();
            foreach (var gesture in _gestures.Where(g => g.WaitForGraphicAnimation == showPostGraphicAnimations))
            {
                // A hand whose destination is missing hides itself and must not come back and fly off.
                if (gesture.SetToTarget() == TutorialUIElement.Status.SUCCESS)
                    gesture.Play();
            }
        }
        catch (Exception e)
        {
            manager.ExitFromFailure("<color=#FD6CFD>[Tutorial Stage] </color>Could not set up Tutorial Stage. Quitting " + manager.GetCurrTutorialName()
                + " tutorial. Error Message: " + e.Message);
        }
    }

    public bool ShowHighlights(bool showPostGraphicAnimations)
    {
        // Child highlights follow their parent's timing; their own flag is not consulted.
        foreach (var highlight in _highlights.Where(h => h.WaitForGraphicAnimation == showPostGraphicAnimations))
        {
            if (!Place(highlight))
                return false;
            foreach (var child in highlight.ChildHighlights ?? new List<TutorialHighlight>())
            {
                if (!Place(child))
                    return false;
            }
        }
        return true;
    }

    private bool Place(TutorialHighlight highlight)
    {
        // A null text means the highlight counts as placed. Only OUT_OF_VIEW and NO_TARGET have a
        // text, so WARNING and NONE pass as well.
        if (ParseHighlightStatus(highlight.SetToTarget()) is not { } text)
            return true;
        TutorialManager.Instance!.ExitFromFailure(string.Format(text, highlight.TargetName));
        return false;
    }

    public static string? ParseHighlightStatus(TutorialUIElement.Status status) => status switch
    {
        TutorialUIElement.Status.OUT_OF_VIEW => "Highlight {0} is out of view",
        TutorialUIElement.Status.NO_TARGET => "Highlight {0}'s target does not exist",
        _ => null,
    };

    /// <summary>
    /// The lists are kept, so a later Show can bring the same elements back.
    /// </summary>
    public void Hide()
    {
        foreach (var e in _highlights.Cast<TutorialUIElement>().Concat(_arrows).Concat(_popups).Concat(_gestures))
            e.Hide();
    }

    public void CleanUp()
    {
        _darkenedBackground?.ToggleActive(false);
        foreach (var list in new IEnumerable<TutorialUIElement>[] { _highlights, _arrows, _popups, _gestures })
        {
            // The array's element type selects LINQ's Reverse, which yields the elements backwards
            // and leaves the list alone; List's own Reverse would reorder it in place.
            foreach (var e in list.Reverse())
            {
                if (e != null)
                    Destroy(e.Node);
            }
        }
        // The stage's node carries this component, so it goes after the elements.
        Destroy(Node);
    }

    /// <summary>
    /// Removes the first match only, compared ordinally: Tile_Arrow_Gesture without _Arrow becomes
    /// Tile_Gesture. A string without a match comes back unchanged.
    /// </summary>
    public static string RemoveSubstring(string startString, string substring)
    {
        var i = startString.IndexOf(substring, StringComparison.Ordinal);
        return i < 0 ? startString : startString.Remove(i, substring.Length);
    }

    /// <summary>
    /// False before Load, when there is no background to ask.
    /// </summary>
    public bool IsUsingDarkenedBackground() => _darkenedBackground != null && _darkenedBackground.GetActiveState();

    public void ToggleDarkenedBackground(bool show) => _darkenedBackground?.ToggleActive(show);

    public int StageIndex => _stageIndex;
}
