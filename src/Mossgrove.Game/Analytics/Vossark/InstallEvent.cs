/*
 * Builds the event for an app install and where it came from. SendInstall fills it through
 * Initialize, and EventContent copies the fields into a new map when the event data is built. The
 * fields start as empty strings, so a value that is not set goes out as empty text rather than
 * null.
 */
namespace Mossgrove.Analytics;

public sealed class InstallEvent : VossarkEventBase
{
    private string _type = "";
    private string _source = "";
    private string _subSource = "";
    private string _creativeId = "";
    private string _attributionId = "";
    private string _advertisingId = "";
    private string _country = "";
    private string _city = "";
    private string _region = "";

    public override string EventName => "install";

    public override bool IncludeDeviceId => true;

    /// <summary>
    /// The parameters are all strings, so the compiler cannot catch a swapped pair; note that
    /// attributionId comes last, after the place names.
    /// </summary>
    public InstallEvent Initialize(string type, string source, string subSource, string creativeId, string advertisingId, string city,
        string region, string attributionId)
    {
        _type = type;
        _source = source;
        _subSource = subSource;
        _creativeId = creativeId;
        _advertisingId = advertisingId;
        _city = city;
        _region = region;
        _attributionId = attributionId;
        return this;
    }

    protected override Dictionary<string, object?> EventContent() => new(StringComparer.Ordinal)
    {
        ["type"] = _type,
        ["source"] = _source,
        ["subsource"] = _subSource,
        ["creativeId"] = _creativeId,
        ["advertisingId"] = _advertisingId,
        ["country"] = _country,
        ["city"] = _city,
        ["region"] = _region,
        ["attributionId"] = _attributionId,
    };
}
