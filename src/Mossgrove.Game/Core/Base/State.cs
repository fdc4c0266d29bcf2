using Mossgrove.Engine;

namespace Mossgrove.Core;

/// <summary>One phase of a <see cref="StateMachine"/>; a component beside or below its machine.</summary>
public abstract class State : SceneActor
{
    protected StateMachine _stateMachine = null!;

    public StateMachine Machine
    {
        get => _stateMachine;
        set => _stateMachine = value;
    }

    public abstract void OnEnter();

    public abstract void OnExit();

    public abstract void OnStateUpdate();
}
