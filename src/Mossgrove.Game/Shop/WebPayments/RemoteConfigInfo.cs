namespace Mossgrove.Shop;

/// <summary>The "WebPaymentConfig" settings: where, to whom and with which bonus the web checkout is offered.</summary>
public sealed class RemoteConfigInfo
{
    public int version;
    public SystemsEnabledInfo? platform_enabled;
    public string data_tag = "";
    public string[]? valid_country_codes;
    public string[]? valid_currency_codes;
    public bool allow_in_game_scenes;
    public bool allow_in_game_continue_offer;
    public int default_percent;
    public string default_currency = "";
    public string default_icon = "";
    public float min_purchase_threashold;
    public int min_url_hours_before_culling;
    public RemoteConfigGranularInfo[]? granular_percents;
}

/// <summary>The per-platform switch of the web checkout.</summary>
public sealed class SystemsEnabledInfo
{
    public bool ios;
    public bool android;
}

/// <summary>One settings entry for a group of products: the bonus, its currency and the product icon.</summary>
public sealed class RemoteConfigGranularInfo
{
    public string id = "";
    public string[]? iap;
    public int percent;
    public int direct_value;
    public string currency = "";
    public string icon = "";
}
