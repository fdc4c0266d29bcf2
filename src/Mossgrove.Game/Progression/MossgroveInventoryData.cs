/*
 * Carries three boosters and four powerups between the device's store and the match record.
 * GetLocalData fills it and RestoreInventory writes it back; the number ending each property name
 * is the number ending its device key. A further kind therefore needs its properties here, a line
 * in GetLocalData and an entry in the arrays of RestoreInventory.
 */
namespace Mossgrove.Progression;

/// <summary>Boosters and powerups in the cloud record: counts, unlock markers and infinite end times.</summary>
public sealed record MossgroveInventoryData
{
    public int NumBoost1 { get; set; }
    public int NumBoost2 { get; set; }
    public int NumBoost3 { get; set; }
    public int NumPowerup1 { get; set; }
    public int NumPowerup2 { get; set; }
    public int NumPowerup3 { get; set; }
    public int NumPowerup4 { get; set; }
    /// <summary>
    /// Markers are whole numbers copied exactly as stored, with no conversion to true or false on
    /// either way.
    /// </summary>
    public int UnlockedBoost1 { get; set; }
    public int UnlockedBoost2 { get; set; }
    public int UnlockedBoost3 { get; set; }
    public int UnlockedPowerup1 { get; set; }
    public int UnlockedPowerup2 { get; set; }
    public int UnlockedPowerup3 { get; set; }
    public int UnlockedPowerup4 { get; set; }
    /// <summary>
    /// End times travel as the text held under the device key; nothing here parses them.
    /// </summary>
    public string InfiniteBoostEndTime1 { get; set; } = "0";
    public string InfiniteBoostEndTime2 { get; set; } = "0";
    public string InfiniteBoostEndTime3 { get; set; } = "0";
    public string InfinitePowerupEndTime1 { get; set; } = "0";
    public string InfinitePowerupEndTime2 { get; set; } = "0";
    public string InfinitePowerupEndTime3 { get; set; } = "0";
    public string InfinitePowerupEndTime4 { get; set; } = "0";
}
