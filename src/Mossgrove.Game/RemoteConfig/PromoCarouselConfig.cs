namespace Mossgrove.RemoteConfig;

/// <summary>Remote settings of a promotional carousel; consumers use them only when <see cref="use_remote"/> is set.</summary>
public class PromoCarouselConfig : ABTestCommonInfo
{
    public bool use_remote;
    public int lives_threshold;
    public int nonpayer_level_min = 300;
    public List<OfferGroup> offer_groups = new();
    public List<string> offer_priority_order = new();
}

public class OfferGroup
{
    public List<string> product_ids = new();
}
