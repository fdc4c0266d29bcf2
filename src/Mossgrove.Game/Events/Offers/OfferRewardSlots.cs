using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Events;

/// <summary>The reward icons of an offer step in the slots of its panel: a chest stands for every reward it holds.</summary>
public static class OfferRewardSlots
{
    public static void Fill(IReadOnlyList<RectBox> slots, EventRewardParameter[] rewards, ChestRewardType chest)
    {
        foreach (var slot in slots)
        {
            foreach (var child in slot.Node.Children.ToList())
                EngineObject.Destroy(child);
            slot.Node.SetActive(false);
        }
        for (var r = 0; r < rewards.Length && r < slots.Count; r++)
        {
            var slot = slots[r];
            if (Place(slot.Node, rewards[r], chest) is not { } icon)
                continue;
            icon.SetIconScale(slot.SizeDelta.X, slot.SizeDelta.Y);
            slot.Node.SetActive(true);
        }
    }

    /// <summary>The reward's icon, or its chest's when the reward is in the step's chest; none without a template.</summary>
    public static BaseEventRewardIcon? Place(SceneNode parent, EventRewardParameter reward, ChestRewardType chest)
    {
        var dictionary = EventManager.Instance?.RewardIconDictionary;
        if (chest != ChestRewardType.None && reward.IsInChest)
            return dictionary?.GetChestIconParameter(chest)?.ChestIconMould?.Make(parent);
        if (dictionary?.GetRewardIconParameter(reward)?.RewardIconMould is not { } mould)
            return null;
        var icon = mould.Make(parent);
        icon.SetIcon(reward, true);
        return icon;
    }
}
