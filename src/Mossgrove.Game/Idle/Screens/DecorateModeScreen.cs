/*
 * Shows and hides the decorate overlay and leads back to the menu. Show also advances the
 * unlock-skin lesson when it is running, and the back button brings the menu back and then sets
 * the prize screen state.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The decorate mode's overlay: a hint at the top and the way back to the map.</summary>
public sealed partial class DecorateModeScreen : SceneActor
{
    private static DecorateModeScreen? _instance;

    static DecorateModeScreen() => Statics.Register(() => _instance = null);

    public static DecorateModeScreen? Instance => _instance != null ? _instance : null;

    public SceneNode _parent = null!;
    public Button _backButton = null!;

    public bool IsShown => _parent.ActiveSelf;

    protected override void Awake()
    {
        _instance = this;
        _backButton.OnClick.AddListener(OnBackClicked);
        Hide();
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void Show()
    {
        _parent.SetActive(true);
        if (Lesson)
            IdleStateHelpers.AdvanceTutorial();
    }

    public void Hide() => _parent.SetActive(false);

    private static bool Lesson => IdleStateHelpers.Running(IdleTutorialDescriptions.UNLOCK_SKIN_NAME);

    public void OnBackClicked()
    {
        // Read once and captured by the callback, so menu input disabled here is always paired
        // with an advance of the lesson, even if the lesson's state changes before the menu is
        // shown.
        var lesson = Lesson;
        if (lesson)
            IdleStateHelpers.DisableMenuInput();
        IdleStateHelpers.ShowMenu(() =>
        {
            if (lesson)
                IdleStateHelpers.AdvanceTutorial();
        });
        IdleGame.Instance?.StateMachine?.SetState<PrizeScreenIdleState>();
    }
}
