namespace Mossgrove.UI;

/// <summary>
/// A give-up loses the level's progress in a running collection event. The live-event framework runs no
/// collection event yet, so this view has nothing to show and is skipped.
/// </summary>
public sealed class EventProgressQuitInfoPanel : QuitInfoPanel
{
    public EventProgressQuitInfoPanel() => _viewPanelType = QuitPanelController.ViewPanelState.EVENT_PROGRESS;

    public override bool DoDisplay() => false;
}
