/*
 * Reports a push notification by type, name and source, with a count.
 */
namespace Mossgrove.Analytics;

public sealed class PushNotificationEvent : VossarkEventBase
{
    private string _type = "";
    private string _name = "";
    private string _source = "";
    private int _count;

    public override string EventName => "pushNotification";

    /// <summary>
    /// The count is stored without a range check, so zero or a negative number is sent as it is.
    /// Returning this lets the filled event be passed on in one expression.
    /// </summary>
    public PushNotificationEvent Initialize(string type, string name, string source, int count)
    {
        _type = type;
        _name = name;
        _source = source;
        _count = count;
        return this;
    }

    protected override Dictionary<string, object?> EventContent() => new(StringComparer.Ordinal)
    {
        ["type"] = _type,
        ["name"] = _name,
        ["source"] = _source,
        ["count"] = _count,
    };
}
