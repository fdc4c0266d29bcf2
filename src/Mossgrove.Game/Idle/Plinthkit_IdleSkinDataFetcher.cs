using Mossgrove.Engine;
using Mossgrove.Events;

namespace Mossgrove.Idle;

/// <summary>The idle game's answers to event screens about the skin a reward names; nothing while the map is not loaded.</summary>
public sealed class Plinthkit_IdleSkinDataFetcher : IdleSkinDataFetcher
{
    public static Skin? GetSkin(EventRewardParameter reward) => IdleGame.Instance?.FindSkinFromEventReward(reward);

    public override bool HasCloseupIcon(EventRewardParameter reward) => GetSkin(reward)?.GetCloseupIcon() is not null;

    public override Sprite? GetCloseupIcon(EventRewardParameter reward) => GetSkin(reward)?.GetCloseupIcon();

    public override Sprite? GetFullIcon(EventRewardParameter reward) => GetSkin(reward)?.GetIcon();

    public override string? GetBusinessName(EventRewardParameter reward) => GetSkin(reward)?.Business.DisplayName;

    public override string? GetSkinName(EventRewardParameter reward) => GetSkin(reward)?.GetLocalisedName();

    public override int GetSkinPoints(EventRewardParameter reward) => GetSkin(reward)?.Points ?? 0;
}
