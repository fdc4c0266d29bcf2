/*
 * Holds the user fields as protected state and turns them into a keyed map. A subclass refreshes
 * the fields in its GetUserData override and then calls the base method, which reads them as they
 * stand.
 */
namespace Mossgrove.Analytics;

public interface IVossarkUserData
{
    Dictionary<string, object?> GetUserData();
}

/// <summary>The user fields that travel with every event, captured when it is logged.</summary>
public class VossarkUserDataBase : IVossarkUserData
{
    public const string ID_KEY = "userId";
    public const string LEVEL_KEY = "level";
    public const string LEVEL_VERSION_KEY = "levelVersion";
    public const string ASSET_VERSION_KEY = "assetVersion";
    public const string BALANCE_VERSION_KEY = "balanceVersion";

    protected string _id = "";
    protected int _level;
    protected int _levelVersion;
    protected string _assetVersion = "";
    protected int _balanceVersion;

    /// <summary>
    /// Builds a new map on each call, so later changes to the fields do not alter one already
    /// handed out.
    /// </summary>
    public virtual Dictionary<string, object?> GetUserData() => new(StringComparer.Ordinal)
    {
        [ID_KEY] = _id,
        [LEVEL_KEY] = _level,
        [LEVEL_VERSION_KEY] = _levelVersion,
        [ASSET_VERSION_KEY] = _assetVersion,
        [BALANCE_VERSION_KEY] = _balanceVersion,
    };
}
