using Mossgrove.Engine;

namespace Mossgrove.Common.NarrativeKit;

/// <summary>A visual piece of a narrative, set up for each stage and told when the stage begins, moves on and ends.</summary>
public abstract class NarrativeComponent : SceneActor
{
    protected Action? _onShowAction;

    public virtual void Show()
    {
        Node.SetActive(true);
        _onShowAction?.Invoke();
    }

    public virtual void Hide() => Node.SetActive(false);

    public bool IsActive() => Node.ActiveSelf;

    public abstract void SetUp(int stageIndex, Action? onShowAction);

    public abstract void Begin();

    public abstract void TriggerNext();

    public abstract void End();
}
