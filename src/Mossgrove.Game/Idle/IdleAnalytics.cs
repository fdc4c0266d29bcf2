namespace Mossgrove.Idle;

/// <summary>Analytics sources and subsources of the idle game; "{0}" takes the item named.</summary>
public static class IdleAnalytics
{
    public const string IDLE_SOURCE = "idle";
    public const string IDLE_REWARD_AD_SOURCE = "idleRewardAd";
    public const string VIDEO_AD_SOURCE = "video_ad";
    public const string DEBUG = "debug";
    public const string AREA_COMPLETE = "area_complete_{0}";
    public const string AREAS_RETROACTIVE = "areas_retroacive";
    public const string PURCHASEABLE = "purchaseable_{0}";
    public const string BUSINESS_UPGRADE = "business_upgraded_{0}";
    public const string BUSINESS_REWARD = "business_reward_{0}";
    public const string UNLOCK_BUSINESS_TUTORIAL = "unlock_business_tutorial";
    public const string MAIN_DECORATION = "mainDecoration";
    public const string SEASON_DECORATION = "seasonDecoration";

    /// <summary>Source of area cash and of the one-time award for earlier areas.</summary>
    public const string MAIN_GAME_SOURCE = "mainGame";

    /// <summary>Source and subsource of skins given for a retired one.</summary>
    public const string DEPRECATION_COMPENSATION = "deprecationCompensation";
}
