/*
 * Shows the skins of one slot and keeps the tray in step with the slot and the unlock-skin lesson.
 * Show rebuilds the tiles, Update follows the equipped skin's name and the lesson stage, and a
 * tile's change comes back through ActiveChanged to refresh the frames. The equip and back buttons
 * only forward to the decoration-choosing state.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Tutorial;

namespace Mossgrove.Idle;

/// <summary>
/// The owned options of one slot as tiles, with two locked tiles after them that promise more; the slot's name and
/// its equipped option's name above. During the unlock-skin lesson's last stage only the first tap counts.
/// </summary>
public sealed partial class ChooseSkinScreen : SceneActor
{
    public const int LOCKED_COUNT = 2;

    /// <summary>The stage of the unlock-skin lesson in which the player taps the other option.</summary>
    public const int LessonOptionStage = 5;

    private static ChooseSkinScreen? _instance;

    static ChooseSkinScreen() => Statics.Register(() => _instance = null);

    public static ChooseSkinScreen? Instance => _instance != null ? _instance : null;

    public SceneNode _parent = null!;
    public SceneNode _optionsParent = null!;
    public Template<ChooseSkinOption> _optionTemplate = null!;
    public Button _equipButton = null!;
    public Button _cancelButton = null!;
    public Label _decorationNameText = null!;
    public Label _skinNameText = null!;
    private Decoration? _decoration;
    /// <summary>
    /// Holds the owned tiles only; the locked placeholders are left out, so the toggles and
    /// ActiveChanged don't touch them.
    /// </summary>
    private readonly List<ChooseSkinOption> _options = new();
    private bool _failureListened;

    public IReadOnlyList<ChooseSkinOption> Options => _options;

    public Decoration? Decoration => _decoration;

    public bool IsShown => _parent.ActiveSelf;

    public Button CancelButton => _cancelButton;

    /// <summary>The unlock-skin lesson's stage while it runs, otherwise -1.</summary>
    public static int LessonStage =>
        IdleStateHelpers.Running(IdleTutorialDescriptions.UNLOCK_SKIN_NAME) ? TutorialManager.Instance!.GetCurrStageIndex() : -1;

    protected override void Awake()
    {
        _instance = this;
        Hide();
        _equipButton.OnClick.AddListener(OnEquipClicked);
        _cancelButton.OnClick.AddListener(OnCancelClicked);
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void Show(Decoration slot)
    {
        _options.Clear();
        _decoration = slot;
        // The tray is activated before tiles are made, because ShowOption needs the button that a
        // tile finds in its Awake.
        _parent.SetActive(true);
        // Walks a copy, so that destroying a child cannot disturb the loop.
        foreach (var child in _optionsParent.Children.ToList())
            Destroy(child);
        var n = 0;
        foreach (var skin in slot.SkinOptions)
        {
            if (!skin.IsUnlocked())
                continue;
            var tile = _optionTemplate.Instantiate(_optionsParent);
            // Numbers run on from owned to locked tiles without gaps: with three owned skins the
            // tiles are 0, 1 and 2, and the placeholders 3 and 4.
            tile.ShowOption(skin, n++);
            _options.Add(tile);
            tile.AddOnActiveChangedListener(ActiveChanged);
        }
        for (var i = 0; i < LOCKED_COUNT; i++)
            _optionTemplate.Instantiate(_optionsParent).ShowLocked(n++);
        _skinNameText.Text = slot.GetCurrentlySelected()?.GetDisplayName() ?? "";
        _decorationNameText.Text = slot.DisplayName;
        if (LessonStage >= 0)
            IdleStateHelpers.AdvanceTutorial();
    }

    protected override void Update()
    {
        if (!_parent.ActiveSelf || _decoration is null)
            return;
        var name = _decoration.GetCurrentlySelected()?.GetDisplayName() ?? "";
        // Polled every frame, so the label follows a tap on a tile without being told; the text is
        // written only when it differs.
        if (_skinNameText.Text != name)
            _skinNameText.Text = name;
        var stage = LessonStage;
        if (stage < 0)
            return;
        // In the lesson's other stages everything is switched on again each frame, which also
        // undoes a lock left by the option stage.
        if (stage != LessonOptionStage)
        {
            ToggleAllOptionsOn();
            return;
        }
        // In the option stage the player can't back out. The tiles are not switched on here, so
        // once OnClicked has turned them off they stay off for the rest of the stage.
        _cancelButton.Interactable = false;
        // Update comes through here each frame, and the flag keeps the listener from being added
        // more than once by this screen.
        if (!_failureListened)
        {
            _failureListened = true;
            // If the lesson fails, Update no longer reaches the branch above that restores the
            // controls, so the listener does it.
            TutorialManager.Instance!.AddTutorialFailedListener(ToggleAllOptionsOn);
        }
    }

    public void ToggleAllOptionsOn()
    {
        _cancelButton.Interactable = true;
        foreach (var option in _options)
            option.ToggleInteractable(true);
    }

    public void ToggleAllOptionsOff()
    {
        foreach (var option in _options)
            option.ToggleInteractable(false);
    }

    public void ActiveChanged()
    {
        foreach (var option in _options)
            option.UpdateActiveStatus();
    }

    public void Hide() => _parent.SetActive(false);

    public void OnEquipClicked() => IdleGame.Instance?.StateMachine?.GetState<ChooseDecorationIdleState>()?.OnEquipClicked();

    public void OnCancelClicked() => IdleGame.Instance?.StateMachine?.GetState<ChooseDecorationIdleState>()?.OnCancelClicked();
}
