using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Debug;

/// <summary>On its key, opens the area-complete reward dialog, making it on first use. It stays across scene loads.</summary>
public sealed class DebugAreaComplete : DebugKeyTool
{
    private KeyCode _keyCode = KeyCode.T;

    public override KeyCode Key
    {
        get => _keyCode;
        set => _keyCode = value;
    }

    protected override void Awake()
    {
        base.Awake();
        if (!IsDestroyed)
            World.Current.Scenes.KeepAcrossLoads(Node);
    }

    protected override void Run() => GRVInstantiatedPopupDialogController.Instance?.InstantiateAreaCompleteRewardDialog();
}
