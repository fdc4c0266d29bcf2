using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>
/// Keeps, per goal, the items the dispensers have delivered and those still owed to hits, so that several
/// dispensers of one goal never give more than the goal asks.
/// </summary>
public sealed class MailboxManager : SceneActor
{
    private static MailboxManager? _instance;

    static MailboxManager() => Statics.Register(() => _instance = null);

    private Dictionary<GoalsManager.GoalType, int> _spawnedDict = new();
    private Dictionary<GoalsManager.GoalType, int> _queuedDict = new();

    public static MailboxManager? Instance => _instance;

    protected override void Awake()
    {
        _instance = this;
        _spawnedDict = new();
        _queuedDict = new();
    }

    protected override void OnDestroy() => ForgetIfLatest(ref _instance);

    public void AddToQueue(GoalsManager.GoalType goalType) => _queuedDict[goalType] = _queuedDict.GetValueOrDefault(goalType) + 1;

    /// <summary>What the goal still wants; with <paramref name="checkForClose"/> items owed but not delivered count as wanted.</summary>
    public int GetRemaining(GoalsManager.GoalType goalType, bool checkForClose)
    {
        if (LevelGoalLookup.Threshold(goalType) is not { } threshold)
            return 0;
        _spawnedDict.TryAdd(goalType, 0);
        _queuedDict.TryAdd(goalType, 0);
        var remaining = threshold - _spawnedDict[goalType];
        if (!checkForClose)
            remaining -= _queuedDict[goalType];
        return Math.Max(0, remaining);
    }

    /// <summary>One owed item has left its dispenser.</summary>
    public void Spawn(GoalsManager.GoalType goalType)
    {
        if (!_queuedDict.TryGetValue(goalType, out var queued))
        {
            Log.Error("Missing queue dict entry for " + goalType);
            return;
        }
        _spawnedDict[goalType] = _spawnedDict.GetValueOrDefault(goalType) + 1;
        _queuedDict[goalType] = queued - 1;
    }

    public void Reset()
    {
        _spawnedDict.Clear();
        _queuedDict.Clear();
    }
}
