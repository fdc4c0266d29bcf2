/*
 * Reports an item being unlocked, with its rarity and level; Initialize stores the values and
 * EventContent copies them into a new map.
 */
namespace Mossgrove.Analytics;

public sealed class UnlockEvent : VossarkEventBase
{
    private string _source = "";
    private string _itemType = "";
    private string _itemName = "";
    private string _subsource = "";
    private string _details = "";
    private string _rarity = "";
    private int _itemLevel;
    private int _itemMaxLevel;

    public override string EventName => "unlock";

    /// <summary>
    /// subsource follows itemName here, although the map lists it right after source. The first six
    /// parameters are strings, so a caller who goes by the map's order would get no compile error.
    /// The levels are not compared, so itemLevel may exceed itemMaxLevel.
    /// </summary>
    public UnlockEvent Initialize(string source, string itemType, string itemName, string subsource, string details, string rarity, int itemLevel, int itemMaxLevel)
    {
        _source = source;
        _itemType = itemType;
        _itemName = itemName;
        _subsource = subsource;
        _details = details;
        _rarity = rarity;
        _itemLevel = itemLevel;
        _itemMaxLevel = itemMaxLevel;
        return this;
    }

    protected override Dictionary<string, object?> EventContent() => new(StringComparer.Ordinal)
    {
        ["source"] = _source,
        ["subsource"] = _subsource,
        ["itemType"] = _itemType,
        ["itemName"] = _itemName,
        ["details"] = _details,
        ["rarity"] = _rarity,
        ["itemLevel"] = _itemLevel,
        ["itemMaxLevel"] = _itemMaxLevel,
    };
}
