/*
 * Attaches the map's screen states to one node and registers them with one machine. The states
 * then switch among themselves, either by type through the machine or by handing over another
 * state's instance after setting its data.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The map's twelve screen states in one machine, resting on the prize screen.</summary>
public static class IdleStates
{
    public static void AddAll(SceneNode states, StateMachine machine)
    {
        machine.Add(states.AddComponent<PrizeScreenIdleState>(), initial: true);
        machine.Add(states.AddComponent<BusinessInfoIdleState>());
        machine.Add(states.AddComponent<BusinessesScreenIdleState>());
        machine.Add(states.AddComponent<BusinessUnlockedScreenIdleState>());
        machine.Add(states.AddComponent<BusinessUpgradedIdleState>());
        machine.Add(states.AddComponent<DecorateModeIdleState>());
        machine.Add(states.AddComponent<ChooseDecorationIdleState>());
        machine.Add(states.AddComponent<DecorateStoreIdleState>());
        machine.Add(states.AddComponent<DecorationUnlockedIconScreenIdleState>());
        // DecorationUnlockedIconScreenIdleState.NextState looks this state up by type and stays
        // put when it finds none.
        machine.Add(states.AddComponent<DecorationUnlockedScreenIdleState>());
        machine.Add(states.AddComponent<DuplicateSkinScreenIdleState>());
        machine.Add(states.AddComponent<NewSkinScreenIdleState>());
    }
}
