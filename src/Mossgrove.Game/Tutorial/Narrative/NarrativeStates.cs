using Mossgrove.Core;

namespace Mossgrove.Common.NarrativeKit;

/// <summary>A state of a narrative's machine; it finds its runner among its parents when it wakes.</summary>
public abstract class NarrativeState : State
{
    /// <summary>Authoring: a runner's machine with its seven states, entering the narrative first.</summary>
    public static StateMachine AddMachine(Engine.SceneNode node)
    {
        var machine = node.AddComponent<StateMachine>();
        machine.Add(node.AddComponent<EnterNarrativeState>(), initial: true);
        machine.Add(node.AddComponent<StageSetUpNarrativeState>());
        machine.Add(node.AddComponent<StageBeginNarrativeState>());
        machine.Add(node.AddComponent<WaitForInputNarrativeState>());
        machine.Add(node.AddComponent<TriggerNextNarrativeState>());
        machine.Add(node.AddComponent<StageEndNarrativeState>());
        machine.Add(node.AddComponent<ExitNarrativeState>());
        return machine;
    }

    public NarrativeRunner NarrativeRunner { get; private set; } = null!;

    protected override void Awake() => NarrativeRunner = Node.GetComponentInParent<NarrativeRunner>()!;

    public override void OnEnter()
    {
    }

    public override void OnExit()
    {
    }

    /// <summary>
    /// One phase in numbered passes: pass 0 on entry, each later pass in a frame in which nothing fades or plays,
    /// until a pass finds nothing to do.
    /// </summary>
    public abstract class Phased : NarrativeState
    {
        protected int _actionOrder;

        protected abstract bool RunPass(int order);

        protected abstract void Done();

        public override void OnEnter()
        {
            _actionOrder = 0;
            RunPass(0);
        }

        public override void OnStateUpdate()
        {
            if (!NarrativeRunner.CanAdvance())
                return;
            _actionOrder++;
            if (!RunPass(_actionOrder))
                Done();
        }
    }
}

public sealed class EnterNarrativeState : NarrativeState
{
    public override void OnStateUpdate()
    {
        if (!NarrativeRunner.IsSetup)
            return;
        NarrativeRunner.OnEnter();
        _stateMachine.SetState<StageSetUpNarrativeState>();
    }
}

public sealed class StageSetUpNarrativeState : NarrativeState.Phased
{
    protected override bool RunPass(int order) => NarrativeRunner.OnStageSetup(order);

    protected override void Done() => _stateMachine.SetState<StageBeginNarrativeState>();
}

public sealed class StageBeginNarrativeState : NarrativeState.Phased
{
    protected override bool RunPass(int order) => NarrativeRunner.OnStageBegin(order);

    protected override void Done() => _stateMachine.SetState<WaitForInputNarrativeState>();
}

/// <summary>Waits for a touch to begin; entered only once the stage has nothing more to play.</summary>
public sealed class WaitForInputNarrativeState : NarrativeState
{
    public override void OnStateUpdate()
    {
        if (Utilities.MouseDown(0))
            _stateMachine.SetState<TriggerNextNarrativeState>();
    }
}

public sealed class TriggerNextNarrativeState : NarrativeState.Phased
{
    protected override bool RunPass(int order) => NarrativeRunner.OnTriggerNext(order);

    protected override void Done() => _stateMachine.SetState<StageEndNarrativeState>();
}

public sealed class StageEndNarrativeState : NarrativeState
{
    public override void OnEnter() => NarrativeRunner.OnStageEnd();

    public override void OnStateUpdate()
    {
        if (!NarrativeRunner.CanAdvance())
            return;
        if (NarrativeRunner.IsLastStage())
            _stateMachine.SetState<ExitNarrativeState>();
        else
            _stateMachine.SetState<StageSetUpNarrativeState>();
    }
}

public sealed class ExitNarrativeState : NarrativeState.Phased
{
    protected override bool RunPass(int order) => NarrativeRunner.OnExit(order);

    protected override void Done() => NarrativeRunner.OnExitComplete();
}
