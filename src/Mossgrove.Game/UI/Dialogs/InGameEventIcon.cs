using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>A home-page icon of one of the game's own modes: its title while running, a done panel once complete.</summary>
public sealed partial class InGameEventIcon : SceneActor
{
    private SceneNode _eventTitlePanel = null!;
    private SceneNode _eventCompletePanel = null!;

    public bool TitleShown => _eventTitlePanel.ActiveSelf;
    public bool CompleteShown => _eventCompletePanel.ActiveSelf;

    public void SetEventCompletionStatus(bool complete)
    {
        _eventTitlePanel.SetActive(!complete);
        _eventCompletePanel.SetActive(complete);
    }
}
