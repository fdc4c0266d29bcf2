/*
 * Reports one tutorial step being started or finished.
 */
namespace Mossgrove.Analytics;

public sealed class TutorialEvent : VossarkEventBase
{
    private string _name = "";
    private string _detailed_name = "";
    private int _step;
    private bool _direction;

    public override string EventName => "tutorial";

    public TutorialEvent Initialize(string name, string detailedName, int step, QuestProgressionState direction)
    {
        _name = name;
        _detailed_name = detailedName;
        _step = step;
        // Beginning becomes true and Finished becomes false. A tutorial that failed or was exited
        // is also sent as false, because the platform class maps those states to Finished before
        // calling.
        _direction = direction == QuestProgressionState.Beginning;
        return this;
    }

    protected override Dictionary<string, object?> EventContent() => new(StringComparer.Ordinal)
    {
        ["name"] = _name,
        ["detailedName"] = _detailed_name,
        ["step"] = _step,
        ["direction"] = _direction,
    };
}
