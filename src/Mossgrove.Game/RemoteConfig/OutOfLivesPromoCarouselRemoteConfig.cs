/*
 * Binds the carousel settings to their own key through the shared promo base. Unlike the continue
 * dialog's counterpart, it leaves ReportsTest as the base defines it.
 */
using Mossgrove.Engine;

namespace Mossgrove.RemoteConfig;

/// <summary>The out-of-lives dialogs' promotional carousel under "OutOfLivesPromoCarouselConfig".</summary>
public sealed class OutOfLivesPromoCarouselRemoteConfig : PromoRemoteConfigBase<OutOfLivesPromoCarouselRemoteConfig, PromoCarouselConfig>
{
    public const string KEY = "OutOfLivesPromoCarouselConfig";

    public static Template<OutOfLivesPromoCarouselRemoteConfig> Template { get; } = new(nameof(OutOfLivesPromoCarouselRemoteConfig), (_, _) => { });

    protected override string Key => KEY;
}
