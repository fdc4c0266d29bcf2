using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>One view of the quit panel; it is skipped when it has nothing to show.</summary>
public class QuitInfoPanel : SceneActor
{
    protected QuitPanelController.ViewPanelState _viewPanelType;

    public virtual void Show() => Node.SetActive(true);

    public virtual void Hide() => Node.SetActive(false);

    public virtual bool DoDisplay() => true;
}
