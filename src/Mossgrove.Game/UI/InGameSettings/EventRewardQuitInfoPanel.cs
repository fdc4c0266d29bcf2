namespace Mossgrove.UI;

/// <summary>
/// A give-up misses an event reward that the level's progress would complete. No collection event runs yet, so
/// there is none to miss and the view is skipped.
/// </summary>
public sealed class EventRewardQuitInfoPanel : QuitInfoPanel
{
    public EventRewardQuitInfoPanel() => _viewPanelType = QuitPanelController.ViewPanelState.EVENT_REWARD;

    public override bool DoDisplay() => false;
}
