/*
 * Turns tutorial data into live nodes: the Create methods instantiate a template under one of the
 * runner's parents, copy the data onto it and then set it up. Init must come first, since the
 * parents come from the runner. Making an element also needs a living TutorialManager, whose
 * DynamicConfig supplies words by stage and element index. When the words do not fit, Format fails
 * the run through the manager and the Create method returns null, so callers must check for that.
 */
using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

/// <summary>Makes a run's stages, elements, graphics and skip button under the current runner.</summary>
public sealed class TutorialComponentFactory : SceneActor
{
    private Template<TutorialStage> _stageTemplate = TutorialStage.Template;
    private Template<TutorialHighlight> _highlightTemplate = TutorialHighlight.Template;
    private Template<TutorialArrow> _arrowTemplate = TutorialArrow.Template;
    private Template<TutorialPopup> _popupTemplate = TutorialPopup.Template;
    private Template<TutorialGesture> _gestureTemplate = TutorialGesture.Template;
    private TutorialRunner _tutorialRunner = null!;

    public void Init(TutorialRunner tutorialRunner) => _tutorialRunner = tutorialRunner;

    /// <summary>
    /// Looked up on each use, not kept, so elements are made with the words of whichever manager is
    /// current.
    /// </summary>
    private static TutorialManager Manager => TutorialManager.Instance!;

    private static TutorialDynamicConfig Dynamic => Manager.DynamicConfig;

    public TutorialStage CreateStage(int stageIndex, TutorialStageData data)
    {
        var stage = _stageTemplate.Instantiate(_tutorialRunner.StagesParent);
        // The stage gets the runner's one background, not its own, so a change one stage makes to
        // it is still there for the next.
        stage.Load(stageIndex, data, _tutorialRunner.DarkenedBackground);
        return stage;
    }

    /// <summary>Fills a name's places with the element's dynamic words; null (and a failed run) when they do not fit.</summary>
    private static string? Format(string text, string[]? words, string failure)
    {
        // Without words the text is used as it stands, braces included. With the single word
        // "Hammer", "{0}_Button" becomes "Hammer_Button"; a place past the end of the list, such
        // as {1}, throws and ends the run, while spare words are ignored.
        if (words == null)
            return text;
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, text, words.Cast<object>().ToArray());
        }
        catch (FormatException e)
        {
            Manager.ExitFromFailure(failure + e.Message);
            return null;
        }
    }

    public TutorialHighlight? CreateHighlight(int stageIndex, int elementIndex, TutorialHighlightData data)
    {
        var highlight = _highlightTemplate.Instantiate(_tutorialRunner.DefaultCutoutsParent);
        var name = Format(data.TargetName, Dynamic.GetCurrentReplaceableUIElementTargetWords(stageIndex, elementIndex, TutorialUIElementType.HIGHLIGHT),
            "Could not create highlight because string formatting failed with dynamic config values. Error message: ");
        if (name == null)
            return null;
        // The formatted name must be in place before Init, and so must the settings from Copy.
        highlight.TargetName = name;
        Copy(highlight, data);
        highlight.Init();
        highlight.SetParent(_tutorialRunner.DefaultCutoutsParent, _tutorialRunner.SceneNodeCutoutsParent);
        if (data.IncludeAllChildren)
        {
            var children = new List<SceneNode>();
            highlight.GetChildrenObjects(children);
            // The new highlight is passed twice: its node as the parent to nest under, and itself
            // as the root that collects all descendants.
            CreateChildHighlights(children, highlight.Node, highlight, data);
        }
        return highlight;
    }

    /// <summary>
    /// Shared by root and child highlights. It leaves TargetName to the caller, because a root's
    /// name is formatted while a child's is built from its node's name.
    /// </summary>
    private static void Copy(TutorialHighlight highlight, TutorialHighlightData data)
    {
        highlight.Padding = data.Padding;
        highlight.BlockInput = data.BlockInput;
        highlight.IncludeAllChildren = data.IncludeAllChildren;
        highlight.CheckIfInView = data.CheckIfInView;
        highlight.WaitForGraphicAnimation = data.WaitForGraphicAnimation;
        if (!string.IsNullOrEmpty(data.TargetCameraName))
            highlight.TargetCameraName = data.TargetCameraName;
        highlight.SetOpacity(data.Opacity);
    }

    /// <summary>
    /// Walks the target's tree depth first, making one highlight per node. Each nests under the
    /// highlight of its parent node, yet all are added to rootHighlight, so the root holds them in
    /// one flat collection. The recursion ends where GetChildrenObjects adds nothing to the list.
    /// </summary>
    public void CreateChildHighlights(List<SceneNode> children, SceneNode highlightParent, TutorialHighlight rootHighlight, TutorialHighlightData data)
    {
        foreach (var child in children)
        {
            var highlight = _highlightTemplate.Instantiate(highlightParent);
            // The same data goes down every level, so the name carries only the root's name and
            // the node's own: under "Board", a child "Row" and its child "Cell" give "Board_Row"
            // and "Board_Cell", not "Board_Row_Cell".
            highlight.TargetName = data.TargetName + "_" + child.Name;
            Copy(highlight, data);
            // Set after Copy, which writes the data's own value.
            highlight.IncludeAllChildren = true;
            // The node is already known, so it is handed over directly, where a root highlight
            // goes through Init with a target name.
            highlight.InitialSetUp(child);
            rootHighlight.AddChildHighlight(highlight);
            highlight.Node.Name = highlight.TargetName + "_Highlight";
            var grandchildren = new List<SceneNode>();
            highlight.GetChildrenObjects(grandchildren);
            CreateChildHighlights(grandchildren, highlight.Node, rootHighlight, data);
        }
    }

    public TutorialArrow? CreateArrow(int stageIndex, int elementIndex, TutorialArrowData data, Sprite? arrowSprite, Point2 arrowSize)
    {
        var arrow = _arrowTemplate.Instantiate(_tutorialRunner.ArrowsParent);
        var name = Format(data.TargetName, Dynamic.GetCurrentReplaceableUIElementTargetWords(stageIndex, elementIndex, TutorialUIElementType.ARROW),
            "Could not create arrow because string formatting failed with dynamic config values. Error message: ");
        if (name == null)
            return null;
        arrow.TargetName = name;
        arrow.TargetSide = data.TargetSide;
        arrow.Spacing = data.Spacing;
        arrow.SpacingLateral = data.SpacingLateral;
        // Sprite and size come from the caller, not from the element's data. They must be set
        // before Init, as the arrow's InitInternal puts them on its picture and box; a null sprite
        // keeps the template's picture.
        arrow.ArrowSprite = arrowSprite;
        arrow.ArrowSize = arrowSize;
        if (!string.IsNullOrEmpty(data.TargetCameraName))
            arrow.TargetCameraName = data.TargetCameraName;
        arrow.WaitForGraphicAnimation = data.WaitForGraphicAnimation;
        arrow.Init();
        return arrow;
    }

    public TutorialPopup? CreatePopup(int stageIndex, int elementIndex, TutorialPopupData data, PopupPanelConfig panel)
    {
        var popup = _popupTemplate.Instantiate(_tutorialRunner.PopupsParent);
        var name = Format(data.TargetName, Dynamic.GetCurrentReplaceableUIElementTargetWords(stageIndex, elementIndex, TutorialUIElementType.POPUP),
            "Could not create popup because string formatting failed with dynamic config values for target name. Error message: ");
        if (name == null)
            return null;
        popup.TargetName = name;
        popup.TargetSide = data.TargetSide;
        popup.SetTextures(panel.PanelImage, panel.InnerPadding, panel.FontKey, panel.FixedFontSize);
        // Text words are kept by stage alone, while target words are kept by stage and element.
        // Two popups in one stage therefore draw {0} in their texts from the same list, though
        // their target names can differ.
        var text = Format(data.Text, Dynamic.GetCurrentReplaceablePopupText(stageIndex),
            "Could not create popup because string formatting failed with dynamic config values for text. Error message: ");
        if (text == null)
            return null;
        popup.Spacing = data.Spacing;
        popup.SpacingLateral = data.SpacingLateral;
        popup.Size = panel.Size;
        if (!string.IsNullOrEmpty(data.TargetCameraName))
            popup.TargetCameraName = data.TargetCameraName;
        popup.UseTemplate = data.UseTemplate;
        popup.PopupTemplate = data.PopupTemplate;
        popup.SetTemplateText = data.SetTemplateText;
        popup.CharacterData = data.CharacterizationData;
        popup.FreeStandData = data.FreeStandData;
        popup.WaitForGraphicAnimation = data.WaitForGraphicAnimation;
        popup.Init();
        // The formatted text is handed over only after Init, so it is not available during it.
        popup.SetText(text);
        return popup;
    }

    public TutorialGesture? CreateGesture(int stageIndex, int elementIndex, TutorialGestureData data, Sprite? gestureSprite)
    {
        var gesture = (data.CustomGestureTemplate ?? _gestureTemplate).Instantiate(_tutorialRunner.GesturesParent);
        // One list serves both ends of the gesture: with the words "A" and "B", a target
        // "Cell_{0}" and a destination "Cell_{1}" become "Cell_A" and "Cell_B".
        var words = Dynamic.GetCurrentReplaceableUIElementTargetWords(stageIndex, elementIndex, TutorialUIElementType.GESTURE);
        const string failure = "Could not create gesture because string formatting failed with dynamic config values. Error message: ";
        var target = Format(data.TargetName, words, failure);
        if (target == null)
            return null;
        var destination = data.DestinationName == null ? null : Format(data.DestinationName, words, failure);
        // Null is a proper destination when the data names none. Here the data did name one, so
        // null means that formatting failed and the run has already been told to exit.
        if (data.DestinationName != null && destination == null)
            return null;
        gesture.TargetName = target;
        gesture.DestinationName = destination;
        gesture.AnimationType = data.AnimationType;
        gesture.AnimationSetting = data.AnimationSetting;
        gesture.Duration = data.Duration;
        gesture.HideTime = data.HideTime;
        gesture.SizeDelta = data.SizeDelta;
        gesture.Side = data.Side;
        gesture.Offset = data.Offset;
        // The element's own sprite wins over the shared one.
        gesture.GestureSprite = data.CustomSprite ?? gestureSprite;
        if (!string.IsNullOrEmpty(data.TargetCameraName))
            gesture.TargetCameraName = data.TargetCameraName;
        gesture.WaitForGraphicAnimation = data.WaitForGraphicAnimation;
        gesture.Init();
        return gesture;
    }

    public TutorialGraphic CreateGraphic(TutorialGraphicData data, IReadOnlyDictionary<string, Sprite>? configurableGraphics)
    {
        var parent = data.IsInForeground ? _tutorialRunner.ForegroundGraphicsParent : _tutorialRunner.BackgroundGraphicsParent;
        // The data must carry a template, since graphics have no default to fall back on as
        // gestures do.
        var graphic = data.TutorialGraphicTemplate!.Instantiate(parent);
        graphic.SetUp(data.Config, configurableGraphics);
        return graphic;
    }

    public TutorialHelperButton CreateSkipButton(Template<TutorialHelperButton> template, Action onClickAction)
    {
        var button = template.Instantiate(_tutorialRunner.SkipButtonParent);
        button.Init(onClickAction);
        return button;
    }

    /// <summary>Shipped builds carry no debug button.</summary>
    public TutorialHelperButton? CreateDebugButton(Action onClickAction) => null;
}
