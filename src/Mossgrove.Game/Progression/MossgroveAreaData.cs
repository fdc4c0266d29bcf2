namespace Mossgrove.Progression;

/// <summary>One area's progress as a record; no saved record carries it.</summary>
public sealed record MossgroveAreaData
{
    public string AreaId { get; set; } = "";
    public string CompletedTasks { get; set; } = "";
    public bool AreaRewardGiven { get; set; }
}
