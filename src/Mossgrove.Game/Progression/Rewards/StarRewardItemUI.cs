using Mossgrove.UI;

namespace Mossgrove.Progression;

/// <summary>A flying star: on arrival the whole amount joins the star counter.</summary>
public sealed class StarRewardItemUI : RewardItemUI
{
    public override void Complete()
    {
        base.Complete();
        if (MainMenuMetaController.Instance is not { } menu)
            return;
        menu.AddToStarText(_amount, true);
        menu.StarsCompleted();
    }
}
