/*
 * Sells power-ups by raising their stored counts. The base class takes the cost first, then
 * PurchaseInternal walks the list, adding one and launching one flying reward per entry.
 */
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.Idle;

/// <summary>One of each listed power-up; a number listed twice gives two.</summary>
public sealed class PowerupPurchaseable : Purchaseable
{
    public string Sprite = "";

    /// <summary>Authored with the item; no rule reads it.</summary>
    public int Minutes;

    public List<int> PowerupIndexes = new();
    public Func<SceneNode, PurchaseableView>? View;

    public override Sprite? GetIcon() => Art.TryGet(Sprite, out var sprite) ? sprite : null;

    public override Func<SceneNode, PurchaseableView>? GetViewTemplate() => View;

    protected override void PurchaseInternal()
    {
        if (PowerupIndexes.Count == 0)
        {
            Log.Error("No powerups to purchase for: " + Node.Name);
            return;
        }
        foreach (var index in PowerupIndexes)
        {
            if (ProgressionHandler.HasInstance)
            {
                var progression = ProgressionHandler.Instance!;
                var key = ProgressionHandler.NUM_POWERUP + index;
                // The count is read afresh for each entry, so repeats add up: with the list 3, 3
                // and a stored count of 1, the first pass writes 2 and the second 3.
                progression.SetInt(key, progression.GetInt(key, 0) + 1);
            }
            RewardUIManager.Instance?.SpawnReward(IdleGame.IDLE_REWARD_KEY, RewardUIManager.RewardType.POWERUP, 1, index, null, IdleRewardLayer.Current, OnFlyComplete, false);
        }
    }

    /// <summary>
    /// Runs when a flying reward lands, so a list of several power-ups can play the flourish
    /// several times.
    /// </summary>
    public void OnFlyComplete() => EventUI.Instance?.HomeButtonFlourish?.Play(true, true);
}
