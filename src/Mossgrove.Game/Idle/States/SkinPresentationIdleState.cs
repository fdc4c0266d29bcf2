using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// Presents a won skin in its place: the slot shows it, its reveal and the slot's fanfare play, and the map returns to
/// its prize screen once the reveal has had its moment.
/// </summary>
public abstract class SkinPresentationIdleState : State
{
    private const float RevealSeconds = 1.2f;

    public Skin? Skin;
    private float _leaveAt;

    protected abstract string Sound { get; }

    public override void OnEnter()
    {
        IdleViewModes.Set(BusinessView.ViewMode.NONE);
        _leaveAt = Clock.UnscaledTime + RevealSeconds;
        if (Skin is null)
            return;
        Skin.Slot.Show();
        Skin.SkinView?.Show();
        Skin.Slot.FanfareAnimation?.Show();
        SoundManager.TryPlay(Sound);
        IdleGame.Instance?.Scrolling?.SnapTo(Skin.Slot.ScrollLocation ?? Skin.Node);
    }

    public override void OnExit() => Skin?.Slot.FanfareAnimation?.Hide();

    public override void OnStateUpdate()
    {
        if (Clock.UnscaledTime >= _leaveAt)
            _stateMachine.SetState<PrizeScreenIdleState>();
    }
}

/// <summary>A first copy of a skin.</summary>
public class DecorationUnlockedIconScreenIdleState : SkinPresentationIdleState
{
    public const string SFX = "idle_skin_unlocked";

    protected override string Sound => SFX;
}

/// <summary>Another copy of a skin already owned: its points count again.</summary>
public class DuplicateSkinScreenIdleState : SkinPresentationIdleState
{
    public const string BUILD_SFX = "idle_build";

    protected override string Sound => BUILD_SFX;
}
