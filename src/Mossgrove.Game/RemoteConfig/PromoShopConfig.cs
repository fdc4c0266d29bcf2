namespace Mossgrove.RemoteConfig;

/// <summary>Remote settings of the promo shop page: the store products it shows.</summary>
public class PromoShopConfig : ABTestCommonInfo
{
    public bool use_remote;
    public string coin_pack_id = "";
    public string bundle_id_0 = "";
    public string bundle_id_1 = "";
}
