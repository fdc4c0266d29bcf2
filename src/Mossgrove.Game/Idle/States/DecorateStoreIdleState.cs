using Mossgrove.Core;

namespace Mossgrove.Idle;

/// <summary>The decorate store over the map; the store itself decides when to leave.</summary>
public class DecorateStoreIdleState : State
{
    public override void OnEnter() => DecorateStoreDialog.Instance?.OpenDialog();

    public override void OnExit() => DecorateStoreDialog.Instance?.CloseDialog();

    public override void OnStateUpdate()
    {
    }
}
