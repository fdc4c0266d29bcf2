/*
 * Hands the chosen business to the idle map's unlocked-screen state, then switches the state
 * machine to that state; without a game, machine or such state, a run changes nothing.
 */
using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Debug;

/// <summary>Shows the map's business-unlocked screen for one business.</summary>
public sealed class DebugBusinessUnlockedScreen : DebugKeyTool
{
    private Business? _business;

    private KeyCode _keyCode = KeyCode.B;

    public override KeyCode Key
    {
        get => _keyCode;
        set => _keyCode = value;
    }

    public Business? Business
    {
        get => _business;
        set => _business = value;
    }

    protected override void Run()
    {
        if (IdleGame.Instance?.StateMachine is not { } machine || machine.GetState<BusinessUnlockedScreenIdleState>() is not { } state)
            return;
        // Assigned before the switch, so the state already holds this business when SetState
        // receives it; if none was set, it gets null.
        state.Business = _business;
        machine.SetState(state);
    }
}
