namespace Mossgrove.Platform;

/// <summary>
/// The desktop has no games service: sign-in succeeds at once and each report is recorded, one JSON line each.
/// Achievement state is kept in memory so that a run can be checked.
/// </summary>
public sealed class LocalAchievements(JsonLinesFile record) : LocalService(record), IAchievementsService
{
    private readonly Dictionary<string, int> _steps = new();
    private readonly Dictionary<string, double> _progress = new();

    public bool IsAuthenticated { get; private set; }

    public IReadOnlyDictionary<string, int> Steps => _steps;

    public IReadOnlyDictionary<string, double> Progress => _progress;

    public void Activate() => Record.Append("activate", new Dictionary<string, object?>());

    public void Authenticate(Action<bool> onStatus)
    {
        IsAuthenticated = FailWith is null;
        Record.Append("authenticate", new Dictionary<string, object?> { ["success"] = IsAuthenticated });
        onStatus(IsAuthenticated);
    }

    public void Increment(string achievementId, int steps)
    {
        _steps[achievementId] = _steps.GetValueOrDefault(achievementId) + steps;
        Record.Append("increment", new Dictionary<string, object?> { ["id"] = achievementId, ["steps"] = steps });
    }

    public void SetStepsAtLeast(string achievementId, int steps)
    {
        _steps[achievementId] = Math.Max(_steps.GetValueOrDefault(achievementId), steps);
        Record.Append("set_steps", new Dictionary<string, object?> { ["id"] = achievementId, ["steps"] = steps });
    }

    public void ReportProgress(string achievementId, double percent)
    {
        _progress[achievementId] = percent;
        Record.Append("progress", new Dictionary<string, object?> { ["id"] = achievementId, ["percent"] = percent });
    }
}
