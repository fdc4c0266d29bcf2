/*
 * Answers the event framework's questions about idle decorations and custom rewards, and carries
 * out the grants. Two paths unlock a decoration: PresentIdleEventReward moves the player to the
 * idle page and shows the unlock, while QueueIdleEventReward, reached from GiveReward.Give,
 * changes only the data. Both find the skin through the running IdleGame, whereas
 * HasIdleRewardBeenGiven reads the saved business data and needs no running game. The class holds
 * no state of its own.
 */
using Mossgrove.Engine;
using Mossgrove.Idle;
using Mossgrove.UI;

namespace Mossgrove.Events;

/// <summary>
/// The game's answers to the rewards the framework cannot grant itself: idle decorations go to the idle game (shown
/// on its page, or unlocked quietly when a reward run grants them), and tokens would fly into the season collection's
/// button. The game has no custom rewards. Decorations can be given only once the idle game is open.
/// </summary>
public sealed class GRV_CustomRewardsHandler : CustomRewardsHandler
{
    public const string IDLE_UNLOCKED = "IDLE_UNLOCKED";
    private const int IdlePage = 3;

    public override string? GetIdleRewardName(EventRewardParameter reward, object[] args) =>
        IdleGameRewardManager.Instance?.GetSkinDisplayNameFromEventReward(reward, args);

    public override bool IsIdleRewardValid(EventRewardParameter reward) => IdleGameRewardManager.Instance?.SkinRewardIsValid(reward) ?? false;

    /// <summary>
    /// The reward itself is not looked at: one stored flag opens all decorations together, and a
    /// flag never written reads as 0, so they start closed.
    /// </summary>
    public override bool IsIdleRewardUnlockable(EventRewardParameter idleReward) => Prefs.GetInt(IDLE_UNLOCKED, 0) == 1;

    public override void PresentIdleEventReward(EventRewardParameter idleReward, string analyticsSource, string analyticsSubsource)
    {
        // Both the menu and the idle game must exist before anything moves; otherwise the call
        // ends with no page change and no unlock.
        if (MainMenuInputController.Instance is not { } menu || IdleGame.Instance is not { } idle)
            return;
        // The page changes before the skin is looked up, so a reward whose names match no skin
        // still leaves the player on the idle page, with the error logged.
        menu.GoToPageImmediate(IdlePage);
        if (idle.FindSkinFromEventReward(idleReward) is not { } skin)
        {
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "[CustomRewardHandler] Could not find reward skin of [Business: {0}, Decoration: {1}, Skin {2}]",
                idleReward.IdleBusinessName, idleReward.IdleDecorationName, idleReward.IdleSkinName));
            return;
        }
        // Data first, so the unlock is recorded before its visual plays; the scroll comes last and
        // is skipped when there is no Scrolling.
        skin.UnlockData(analyticsSource, analyticsSubsource);
        skin.ShowUnlockVisual();
        idle.Scrolling?.SnapToDecoration(skin.Slot);
    }

    public override bool HasIdleRewardBeenGiven(EventRewardParameter idleReward)
    {
        var data = IdleGameDataManager.GetBusinessData(idleReward.IdleBusinessName);
        if (data == null)
            return false;
        // Skin records are found by this formatted key, built from business, decoration and skin
        // in that order. A change to Skin.UNLOCKED_KEY or to the order would make owned skins read
        // as not given, since a missing record answers false.
        var name = string.Format(System.Globalization.CultureInfo.InvariantCulture, Skin.UNLOCKED_KEY,
            idleReward.IdleBusinessName, idleReward.IdleDecorationName, idleReward.IdleSkinName);
        return data.SkinData.FirstOrDefault(s => s.Name == name)?.Unlocked ?? false;
    }

    public override bool IsCustomRewardUnlockable(EventRewardParameter customReward) => false;

    public override void GiveCustomEventReward(EventRewardParameter customReward)
    {
        Log.Error("[CustomRewardHandler] Custom reward handling is not implemented!");
        if (string.IsNullOrEmpty(customReward.CustomReward))
            Log.Error("[CustomRewardHandler] The custom reward you are trying to give is empty!");
    }

    public override bool HasCustomRewardBeenGiven(EventRewardParameter customReward) => true;

    public override void QueueIdleEventReward(EventRewardParameter idleReward, string analyticsSource, string analyticsSubsource)
    {
        if (IdleGame.Instance is not { } idle)
            return;
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "[CustomRewardHandler] Unlocking Data for [Business: {0}, Decoration: {1}, Skin {2}]",
            idleReward.IdleBusinessName, idleReward.IdleDecorationName, idleReward.IdleSkinName));
        // A skin that is not found is passed over here without an error, so the log line above
        // tells of the attempt, not of a completed unlock.
        idle.FindSkinFromEventReward(idleReward)?.UnlockData(analyticsSource, analyticsSubsource);
    }

    /// <summary>Tokens burst from the reward's icon into the season collection's button; without the button they are done at once.</summary>
    public override void GiveCurrency3Reward(BaseEventRewardIcon rewardIcon, Action? onCompleteCallback)
    {
        rewardIcon.HideAndDestroy();
        if (Events2.SeasonCollectionEventViewManager.Instance?.MainMenuButton is not { } button || Progression.RewardUIManager.Instance is not { } flights)
        {
            onCompleteCallback?.Invoke();
            return;
        }
        // The button hears the start before any token is spawned and the completion before the
        // caller's callback runs, so the caller continues only after the button has finished.
        button.OnTokenStart();
        var amount = rewardIcon.RewardParameters?.RewardQuantity ?? 0;
        var from = rewardIcon.Node.Position;
        flights.SpawnCoinReward(Events2.TokensManager.SEASON_COLLECTION_REWARD_KEY, amount, button.OnTokenCollect, () =>
        {
            button.OnTokenComplete();
            onCompleteCallback?.Invoke();
        }, new Point2(from.X, from.Y), null, false, button.GetTokenFlyToPoint());
    }
}
