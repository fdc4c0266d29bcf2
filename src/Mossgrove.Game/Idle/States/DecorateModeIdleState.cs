using Mossgrove.Core;

namespace Mossgrove.Idle;

/// <summary>Decorate mode: every slot with a choice shows its bubble, and a tap on a bubble opens its options.</summary>
public class DecorateModeIdleState : State
{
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

    public void HandleClick()
    {
        var bubbles = (IdleGame.Instance?.Businesses ?? new List<Business>())
            .SelectMany(b => b.DecorateSlots)
            .Select(d => d.View?.DecorateBubble)
            .OfType<DecorationBubble>();
        MapTapTest.Find(bubbles)?.OnClicked();
    }
}
