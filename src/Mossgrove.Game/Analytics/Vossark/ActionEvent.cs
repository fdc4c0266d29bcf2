/*
 * Carries the general-purpose action event: a name with three free texts, which the platform class
 * uses for reports that have no event type of their own.
 */
namespace Mossgrove.Analytics;

public sealed class ActionEvent : VossarkEventBase
{
    private string _name = "";
    private string _source = "";
    private string _subsource = "";
    private string _details = "";

    public override string EventName => "action";

    /// <summary>
    /// Overrides the base's device-id setting with true, as the install, player-data and
    /// session-begin events also do.
    /// </summary>
    public override bool IncludeDeviceId => true;

    public ActionEvent Initialize(string name, string source, string subsource, string details)
    {
        _name = name;
        _source = source;
        _subsource = subsource;
        _details = details;
        return this;
    }

    protected override Dictionary<string, object?> EventContent() => new(StringComparer.Ordinal)
    {
        ["name"] = _name,
        ["source"] = _source,
        ["subsource"] = _subsource,
        ["details"] = _details,
    };
}
