namespace Mossgrove.Match3;

/// <summary>One booster or in-level powerup: when it unlocks, what unlocking gives, its picture, texts and price.</summary>
public sealed class BoosterOrPowerupInfo
{
    public int NumKey;
    public int Level;
    public int NumAwardedAfterUnlock;
    public string Texture = "";
    public string Name = "";
    public string Description = "";
    public string BuyDescription = "";
    public int QuickBuyCost;
    public int QuickBuyAmount;
    public string ItemID = "";
}
