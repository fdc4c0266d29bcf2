namespace Mossgrove.Analytics;

/// <summary>An internal name and the name analytics shows for it.</summary>
[Serializable]
public sealed class AnalyticTypeNameInfo
{
    public string Type = "";
    public string Name = "";
}
