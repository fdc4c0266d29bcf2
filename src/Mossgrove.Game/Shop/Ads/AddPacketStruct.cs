/*
 * Carries the details of one ad show, from the static show operations to the concrete service's
 * _ShowAd.
 */
namespace Mossgrove.Shop;

/// <summary>One show request; the service keeps the current one until the next show.</summary>
public sealed class AddPacketStruct
{
    public AdViewCallback? _Callback;
    public string _AdSource;
    public string _AdUnitID;
    public string _ParamS = "";
    public int _ParamI;
    public bool _UserWatchedAdCompletely;
    public string _Subsource;
    public bool _IsInterstitial;
    public string _Details;

    /// <summary>
    /// The remaining fields keep their defaults; interstitial callers set _IsInterstitial in an
    /// object initialiser, so a rewarded request leaves it false.
    /// </summary>
    public AddPacketStruct(AdViewCallback? Callback, string AdSource, string AdUnitID, string Subsource, string Details)
    {
        _Callback = Callback;
        _AdSource = AdSource;
        _AdUnitID = AdUnitID;
        _Subsource = Subsource;
        _Details = Details;
    }

    /// <summary>
    /// Copies field by field, so a field added to the class must be added here too. The callback is
    /// shared with the other packet.
    /// </summary>
    public AddPacketStruct(AddPacketStruct other)
    {
        _Callback = other._Callback;
        _AdSource = other._AdSource;
        _AdUnitID = other._AdUnitID;
        _ParamS = other._ParamS;
        _ParamI = other._ParamI;
        _UserWatchedAdCompletely = other._UserWatchedAdCompletely;
        _Subsource = other._Subsource;
        _IsInterstitial = other._IsInterstitial;
        _Details = other._Details;
    }
}
