using Mossgrove.Engine;

namespace Mossgrove.Analytics;

/// <summary>Turns internal names into analytics names, tells which types are not reported, and names where the player is.</summary>
public abstract class AnalyticsContextResolverBase : SceneActor
{
    protected List<AnalyticTypeNameInfo> _analyticTypeNameCodex = new();
    protected List<string> _excludedTypes = new();

    /// <summary>Sets the name table and the exclusion list, as the scene set-up does.</summary>
    public void Configure(IEnumerable<AnalyticTypeNameInfo> codex, IEnumerable<string> excludedTypes)
    {
        _analyticTypeNameCodex = codex.ToList();
        _excludedTypes = excludedTypes.ToList();
    }

    public virtual bool ExcludesType(string type) => _excludedTypes.Count > 0 && _excludedTypes.Contains(type, StringComparer.Ordinal);

    public virtual string GetAnalyticNameFromType(string type)
    {
        foreach (var entry in _analyticTypeNameCodex)
        {
            if (string.Equals(entry.Type, type, StringComparison.Ordinal))
                return entry.Name;
        }
        return type;
    }

    public abstract string GetSceneAnalyticName();
}
