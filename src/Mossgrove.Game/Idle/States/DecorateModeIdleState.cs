using Mossgrove.Core;

namespace Mossgrove.Idle;

/// <summary>Decorate mode: every slot with a choice shows its bubble, and a tap on a bubble opens its options.</summary>
public class DecorateModeIdleState : State
{
    /// <summary>The bubbles' layer: in decorate mode only they answer a tap.</summary>
    public int _layerMask = IdleLayers.Mask(IdleLayers.DecorateBubble);

    public override void OnEnter()
    {
        IdleStateHelpers.HideTopBar();
        IdleViewModes.Set(BusinessView.ViewMode.DECORATE);
        DecorateModeScreen.Instance?.Show();
    }

    public override void OnExit() => DecorateModeScreen.Instance?.Hide();

    public override void OnStateUpdate()
    {
    }

    public void HandleClick() => MapTapTest.Find<DecorationBubble>(_layerMask)?.OnClicked();
}
