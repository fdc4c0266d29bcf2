using Mossgrove.Idle;
using Mossgrove.Tutorial;

namespace Mossgrove.UI;

/// <summary>
/// The idle business page: the map is drawn with the page's canvas while the page is rendered, scrolls while it has
/// focus, and a switch onto the page presents won skins, starts a due lesson, or snaps to the next ready reward, in
/// that order.
/// </summary>
public sealed class IdlePageController : BasePageController
{
    public override void OnPageFocus()
    {
        if (IdleGame.Instance is not { } idle)
            return;
        idle.Show();
        if (RewardQueue.Instance?.HasPendingRewards() == true)
            idle.Scrolling?.ZoomMax();
    }

    public override void OnPageLoseFocus() => IdleGame.Instance?.Hide();

    public override void OnPageSwitch()
    {
        AutoRewards.Instance?.Run();
        var idle = IdleGame.Instance;
        if (idle?.TutorialHook != null && TutorialManager.HasInstance && !TutorialManager.Instance!.IsTutorialRunning
            && (RunUpgradeBusinessTutorial() || RunUnlockSkinTutorial()))
            return;
        if (AutoRewards.Instance?.IsRunning == true)
            return;
        idle?.AutoScrollToNextReward();
    }

    /// <summary>The upgrade lesson, for the first business at level 1 that can take its next step.</summary>
    public bool RunUpgradeBusinessTutorial()
    {
        if (!IdleLessons.IsRunnable(IdleTutorialNames.UPGRADE_BUSINESS) || IdleGame.Instance is not { } idle)
            return false;
        var business = idle.Businesses.FirstOrDefault(b => b.GetCurrentUpgradeLevel() == 1 && b.CanUpgrade());
        return business is not null && IdleLessons.RunUpgradeBusiness(business);
    }

    /// <summary>The unlock-skin lesson, for the skin last prepared for it, named "business_slot_option".</summary>
    public bool RunUnlockSkinTutorial()
    {
        if (!IdleLessons.IsRunnable(IdleTutorialNames.UNLOCK_SKIN) || IdleGame.Instance is not { } idle)
            return false;
        var parts = idle.IdleGameData.LastDecorationSlotEarnedFor.Split('_');
        if (parts.Length != 3 || idle.GetSkin(parts[0], parts[1], parts[2]) is not { } skin)
            return false;
        return IdleLessons.RunUnlockSkin(skin, () => idle.Scrolling?.SnapToDecorateBubble(skin.Slot));
    }
}
