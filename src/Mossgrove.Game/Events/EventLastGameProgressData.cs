namespace Mossgrove.Events;

/// <summary>What the last level gathered for each event goal, and whether the x2 multiplier was running.</summary>
public sealed class EventLastGameProgressData
{
    public Dictionary<string, int> goalCounts { get; set; } = new();
    public bool x2MultiplierActive { get; set; }

    public int Get(string goal) => goalCounts.TryGetValue(goal, out var count) ? count : 0;
}
