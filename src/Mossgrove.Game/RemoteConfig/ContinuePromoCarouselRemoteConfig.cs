using Mossgrove.Engine;

namespace Mossgrove.RemoteConfig;

/// <summary>The continue dialog's promotional carousel under "ContinuePromoCarouselConfig"; its test is reported.</summary>
public sealed class ContinuePromoCarouselRemoteConfig : PromoRemoteConfigBase<ContinuePromoCarouselRemoteConfig, PromoCarouselConfig>
{
    public const string KEY = "ContinuePromoCarouselConfig";

    public static Template<ContinuePromoCarouselRemoteConfig> Template { get; } = new(nameof(ContinuePromoCarouselRemoteConfig), (_, _) => { });

    protected override string Key => KEY;

    protected override bool ReportsTest => true;

    /// <summary>The continue dialog calls this when it shows the carousel.</summary>
    public static void SendPromoShown() => SendAB_AnalyticExecution(Config);
}
