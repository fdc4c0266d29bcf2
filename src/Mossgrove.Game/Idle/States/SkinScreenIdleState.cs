using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Tutorial;

namespace Mossgrove.Idle;

/// <summary>
/// What the screens of a won skin share: the skin shown, whether leaving slides the menu's interface back in, and the
/// hand-over that follows a presentation.
/// </summary>
public abstract class SkinScreenIdleState : State
{
    public Skin? Skin;
    protected bool _showUIOnExit = true;
    protected TutorialDynamicConfig? _tutorialConfig;

    public bool ShowUIOnExit => _showUIOnExit;

    /// <summary>
    /// A skin that completes what a business at level 0 needs leads straight to its opening, with the interface still
    /// away; otherwise the map, keeping the interface away while more won skins are to be presented.
    /// </summary>
    public virtual void NextState()
    {
        if (Skin?.Business is { } business && business.GetCurrentUpgradeLevel() == 0 && business.CanUpgrade()
            && BusinessUnlockedScreenIdleState.Instance is { } opening)
        {
            _showUIOnExit = false;
            opening.Business = business;
            _stateMachine.SetState(opening);
            return;
        }
        if (AutoRewards.Instance?.IsDisplayingRewards() == true)
            _showUIOnExit = false;
        _stateMachine.SetState<PrizeScreenIdleState>();
    }

    /// <summary>Prepares the unlock-skin lesson for this skin and remembers the skin for a later page visit.</summary>
    protected void PrepareUnlockSkinTutorial(Skin skin)
    {
        _tutorialConfig = IdleTutorialManager.GetUnlockIdleSkinTutorialConfig(skin);
        if (IdleGame.Instance is { } idle)
        {
            idle.IdleGameData.LastDecorationSlotEarnedFor = skin.GetFullName();
            idle.SaveLocal(false);
        }
    }

    /// <summary>The unlock-skin lesson, pointing at the slot's bubble once the map is back.</summary>
    protected void RunUnlockSkinTutorial()
    {
        if (Skin is not { } skin || _tutorialConfig is null)
            return;
        IdleTutorialManager.RunUnlockIdleSkinTutorial(_tutorialConfig, () =>
        {
            IdleGame.Instance?.GoToPrizeScreenState();
            IdleScrolling.Instance?.SnapToDecorateBubble(skin.Slot);
        });
    }

    protected void ShowPointsToast()
    {
        if (Skin is { } skin && DecorationPointsToast.Instance is { } toast)
            toast.Show(skin.Business, skin.Points);
    }

    public override void OnStateUpdate()
    {
    }
}

/// <summary>The first screen of a newly won skin: its icon, name and points.</summary>
public class DecorationUnlockedIconScreenIdleState : SkinScreenIdleState
{
    public const string SFX = "idle_skin_unlocked";

    private static DecorationUnlockedIconScreenIdleState? _instance;

    static DecorationUnlockedIconScreenIdleState() => Statics.Register(() => _instance = null);

    public static DecorationUnlockedIconScreenIdleState? Instance => _instance != null ? _instance : null;

    protected override void Awake() => _instance = this;

    public override void OnEnter()
    {
        if (Skin is not { } skin)
            return;
        if (skin.Slot.GetUnlockedSkinCount() >= 2 && IdleStateHelpers.Runnable(IdleTutorialDescriptions.UNLOCK_SKIN_NAME))
            DecorationUnlockedScreenIdleState.Instance?.SetUnlockSkinTutorialParameters(skin);
        SoundManager.TryPlay(SFX);
        DecorationUnlockedIconScreen.Instance?.Show(skin);
        IdleStateHelpers.SnapToDecoration(skin.Slot);
        IdleStateHelpers.HideTopBar();
        IdleStateHelpers.HideMenu();
    }

    public override void OnExit() => IdleStateHelpers.ShowTopBar();

    /// <summary>The skin takes its place on the map next.</summary>
    public override void NextState()
    {
        if (_stateMachine.GetState<DecorationUnlockedScreenIdleState>() is not { } placed)
            return;
        placed.Skin = Skin;
        _stateMachine.SetState(placed);
    }
}
