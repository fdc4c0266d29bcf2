using Mossgrove.Idle;
using Mossgrove.Tutorial;

namespace Mossgrove.UI;

/// <summary>
/// The idle business page: the map is drawn with the page's canvas while the page is rendered, makes the glyphs of its
/// text and scrolls while it has focus, and a switch onto the page presents won skins, starts a due lesson, or snaps
/// to the next ready reward, in that order.
/// </summary>
public sealed class IdlePageController : BasePageController
{
    public override void ShowPage()
    {
        if (IdleCamera.Instance is { } camera)
            camera.Enabled = true;
        base.ShowPage();
    }

    public override void HidePage()
    {
        if (IdleCamera.Instance is { } camera)
            camera.Enabled = false;
        base.HidePage();
    }

    public override void OnPageFocus()
    {
        if (IdleGame.Instance is not { } idle)
            return;
        idle.MakeGlyphsAhead();
        idle.Show();
        if (RewardQueue.Instance?.HasPendingRewards() == true)
            idle.Scrolling?.ZoomMax();
    }

    public override void OnPageLoseFocus()
    {
        BusinessLockedDialog.Instance?.CloseDialog();
        IdleGame.Instance?.Hide();
    }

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
        if (!IdleStateHelpers.Runnable(IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME) || IdleGame.Instance is not { } idle)
            return false;
        if (idle.Businesses.FirstOrDefault(b => b.GetCurrentUpgradeLevel() == 1 && b.CanUpgrade()) is not { } business)
            return false;
        IdleTutorialManager.RunUpgradeBusinessTutorial(business, null);
        return true;
    }

    /// <summary>The unlock-skin lesson, for the skin last prepared for it, named "business_slot_option".</summary>
    public bool RunUnlockSkinTutorial()
    {
        if (!IdleStateHelpers.Runnable(IdleTutorialDescriptions.UNLOCK_SKIN_NAME) || IdleGame.Instance is not { } idle
            || string.IsNullOrEmpty(idle.IdleGameData.LastDecorationSlotEarnedFor))
            return false;
        var parts = idle.IdleGameData.LastDecorationSlotEarnedFor.Split('_');
        if (parts.Length != 3 || idle.GetSkin(parts[0], parts[1], parts[2]) is not { } skin)
            return false;
        var config = IdleTutorialManager.GetUnlockIdleSkinTutorialConfig(skin);
        Action? begin = skin.Slot != null ? () => IdleScrolling.Instance?.SnapToDecorateBubble(skin.Slot) : null;
        IdleTutorialManager.RunUnlockIdleSkinTutorial(config, begin);
        return true;
    }
}
