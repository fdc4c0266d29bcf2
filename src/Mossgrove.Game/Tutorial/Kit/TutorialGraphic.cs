/*
 * Shows, hides or animates one picture according to a list of toggles, each tied to a stage index
 * and to that stage's start or end. SetUp stores the blueprint and must follow Awake, which
 * supplies the box it lays out. After that come OnTutorialBegin, a start and end call for the
 * stages, and OnTutorialEnd, which destroys the node. Toggle remembers the entry it last applied,
 * and Animate and ShowStage take their settings from that entry. Animations can in turn drive the
 * tutorial through AdvanceTutorial and ShowStage.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

/// <summary>A picture that lives for a whole run: shown, hidden or animated as chosen stages start and end.</summary>
public class TutorialGraphic : SceneActor
{
    /// <summary>A picture of the graphic that a caller can replace for one run by its key.</summary>
    public sealed class ConfigurableTutorialGraphic
    {
        public string GraphicKey = "";
        public Image TargetImage = null!;
    }

    protected RectBox _rectTransform = null!;
    /// <summary>
    /// Animate does nothing while this or the state handler is null, so a graphic without
    /// animations can leave both unset.
    /// </summary>
    protected Animator? _animator;
    protected AnimatorStateHandler? _animatorStateHandler;
    protected readonly List<ConfigurableTutorialGraphic> _configurableGraphics = new();
    private TutorialGraphicBlueprint _configData = new();
    /// <summary>
    /// Stage read at the last OnNextStageStart; OnCurrStageEnd reuses it, so ON_END toggles match
    /// the stage that began.
    /// </summary>
    private int _currStageIndex;
    private TutorialGraphicToggleData? _activeToggleData;

    public IReadOnlyList<ConfigurableTutorialGraphic> ConfigurableGraphics => _configurableGraphics;

    /// <summary>Names one of the graphic's pictures as replaceable for a run; templates call it as they build.</summary>
    public void AddConfigurableGraphic(string graphicKey, Image targetImage) =>
        _configurableGraphics.Add(new ConfigurableTutorialGraphic { GraphicKey = graphicKey, TargetImage = targetImage });

    protected override void Awake() => _rectTransform = Node.GetComponent<RectBox>() ?? Node.AddComponent<RectBox>();

    public virtual void SetUp(TutorialGraphicBlueprint config, IReadOnlyDictionary<string, Sprite>? configurableGraphics)
    {
        _configData = config;
        _rectTransform.Pivot = config.StartPivot;
        _rectTransform.AnchoredPosition = config.StartPosition;
        _rectTransform.SizeDelta = config.StartSize;
        if (_configurableGraphics.Count == 0 || configurableGraphics is not { Count: > 0 })
            return;
        foreach (var graphic in _configurableGraphics)
        {
            // The graphic's key is upper-cased before the lookup, so "hero" finds an entry stored
            // as "HERO". Pictures with no entry keep the sprite they have.
            if (configurableGraphics.TryGetValue(graphic.GraphicKey.ToUpperInvariant(), out var sprite))
                graphic.TargetImage.Sprite = sprite;
        }
    }

    public void OnTutorialBegin()
    {
        if (_configData.HideOnStart)
            Hide();
        else
            Show();
    }

    public void OnNextStageStart()
    {
        _currStageIndex = TutorialManager.HasInstance ? TutorialManager.Instance!.GetCurrStageIndex() : 0;
        Toggle(TutorialGraphicToggleData.StageTriggers.ON_START);
    }

    public void OnCurrStageEnd() => Toggle(TutorialGraphicToggleData.StageTriggers.ON_END);

    private void Toggle(TutorialGraphicToggleData.StageTriggers trigger)
    {
        // Matching entries are applied in list order without stopping at the first, so the last
        // one decides the final state and stays the active entry.
        foreach (var toggle in _configData.ToggleData)
        {
            if (toggle.StageIndex != _currStageIndex || toggle.StageTrigger != trigger)
                continue;
            // Set before the switch because Animate reads its trigger name and behaviour from
            // here.
            _activeToggleData = toggle;
            switch (toggle.ToggleStatus)
            {
                case TutorialGraphicToggleData.ToggleState.SHOW: Show(); break;
                case TutorialGraphicToggleData.ToggleState.HIDE: Hide(); break;
                default: Animate(); break;
            }
        }
    }

    public void Animate()
    {
        if (_animator == null || _animatorStateHandler == null || string.IsNullOrEmpty(_activeToggleData?.AnimateTriggerName))
            return;
        // The listener is added before the trigger is set, so it is in place when the animator
        // reaches the state. The two behaviours differ in whether entering or leaving that state
        // advances the tutorial.
        if (_activeToggleData.AnimationBehavior == TutorialGraphicToggleData.AnimationBehaviorType.ADVANCE_ON_START)
            _animatorStateHandler.AddListener(_activeToggleData.AnimatorStateIndex, AdvanceTutorial);
        else if (_activeToggleData.AnimationBehavior == TutorialGraphicToggleData.AnimationBehaviorType.ADVANCE_ON_EXIT)
            _animatorStateHandler.AddListenerExit(_activeToggleData.AnimatorStateIndex, AdvanceTutorial);
        Show();
        _animator.SetTrigger(_activeToggleData.AnimateTriggerName);
    }

    public void AdvanceTutorial()
    {
        // An animation may reach its state after the run has ended, and the call is then ignored.
        if (TutorialManager.HasInstance && TutorialManager.Instance!.IsTutorialRunning)
            TutorialManager.Instance.DoManualAdvance();
    }

    /// <summary>Called by the graphic's animations at the moment the waiting elements of the stage should appear.</summary>
    public void ShowStage()
    {
        // Acts only while the active entry asks for SHOW_STAGE, so an animation can make this call
        // under other entries without effect.
        if (_activeToggleData?.AnimationBehavior == TutorialGraphicToggleData.AnimationBehaviorType.SHOW_STAGE && TutorialManager.HasInstance)
            TutorialManager.Instance!.ShowStage(true);
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public void OnTutorialEnd() => Destroy(Node);
}
