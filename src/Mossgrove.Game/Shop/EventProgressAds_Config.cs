namespace Mossgrove.Shop;

/// <summary>Remote settings of the ad-boosted event progress offered after a won level.</summary>
public class EventProgressAds_Config : RemoteConfig.ABTestCommonInfo
{
    public bool Active;
    public int LevelMin;
    public int LevelsBetweenOffers;
    public int ProgressThreshold_AirplaneEvent;
    public int ProgressThreshold_GreenGummyEvent;
    public int ProgressThreshold_RedGummyEvent;
    public string Multiplier = "";
}
