using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>A page button for the collections: locked, with its bubble saying so, until the grove opens.</summary>
public sealed class CollectionsMainMenuPageButton : MainMenuPageButton
{
    public BusinessLockedPopup? _lockedPopup;

    public override void Init(State lockState, Action<int>? unlockedAction, Action? lockedAction)
    {
        if (ProgressionHandler.HasInstance && IdleGame.HasInstance
            && ProgressionHandler.Instance!.GetLevelsCompleted("MATCH3") < IdleGame.Configuration.UnlockAfterLeveIndex)
            lockState = State.LOCKED;
        base.Init(lockState, unlockedAction, lockedAction);
    }

    public override void OnLockedClick()
    {
        base.OnLockedClick();
        _lockedPopup?.Show();
    }
}
