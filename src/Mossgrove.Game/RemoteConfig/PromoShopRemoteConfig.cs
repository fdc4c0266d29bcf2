/*
 * Binds the shared promo read path to one key and one record type; flagging, reading and parsing
 * all happen in the base classes.
 */
using Mossgrove.Engine;

namespace Mossgrove.RemoteConfig;

/// <summary>The promo shop's settings under "PromoShopConfig".</summary>
public sealed class PromoShopRemoteConfig : PromoRemoteConfigBase<PromoShopRemoteConfig, PromoShopConfig>
{
    public const string KEY = "PromoShopConfig";

    public static Template<PromoShopRemoteConfig> Template { get; } = new(nameof(PromoShopRemoteConfig), (_, _) => { });

    protected override string Key => KEY;
}
