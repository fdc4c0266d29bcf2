/*
 * Reports which group a player has in an A/B test; the group is held as an id but goes out under
 * the key groupName.
 */
namespace Mossgrove.Analytics;

public sealed class ABTestEvent : VossarkEventBase
{
    private string _testName = "";
    private string _groupId = "";

    public override string EventName => "abTest";

    public ABTestEvent Initialize(string testName, string groupId)
    {
        _testName = testName;
        _groupId = groupId;
        return this;
    }

    protected override Dictionary<string, object?> EventContent() => new(StringComparer.Ordinal)
    {
        ["testName"] = _testName,
        ["groupName"] = _groupId,
    };
}
