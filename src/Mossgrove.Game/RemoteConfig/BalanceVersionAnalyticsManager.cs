/*
 * Awake parses the shipped version once and keeps the node across scene loads, so one instance
 * serves the whole run. The static GetBalanceVersion combines that number with the one from the
 * level test at each call, and so follows a remote change without being told.
 */
using System.Globalization;
using Mossgrove.Engine;

namespace Mossgrove.RemoteConfig;

/// <summary>The balance version stamped on analytics events: the shipped one, or the remote test's when higher.</summary>
public sealed partial class BalanceVersionAnalyticsManager : SceneActor
{
    public const string LocalBalanceVersionPath = "RemoteConfig/BalanceVersion";

    private TextAsset? _localBalanceVersionFile;

    static BalanceVersionAnalyticsManager() => Statics.Register(() => CurrentInstance = null);

    public static BalanceVersionAnalyticsManager? CurrentInstance { get; private set; }

    public int localBalanceVersion { get; private set; }

    protected override void Awake()
    {
        // A duplicate leaves before parsing, and the first instance keeps its version.
        if (CurrentInstance != null && !ReferenceEquals(CurrentInstance, this))
        {
            Destroy(Node);
            return;
        }
        CurrentInstance = this;
        World.Current.Scenes.KeepAcrossLoads(Node);
        if (_localBalanceVersionFile is null)
        {
            localBalanceVersion = 0;
            Log.Warning("No local balance version file found. Defaulting balance version to 0");
        }
        else if (int.TryParse(_localBalanceVersionFile.Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var version))
            localBalanceVersion = version;
        else
        {
            localBalanceVersion = 0;
            Log.Warning("Could not parse local balance version file. Defaulting balance version to 0");
        }
    }

    protected override void OnDestroy()
    {
        // Guards the surviving instance when a duplicate is destroyed.
        if (ReferenceEquals(CurrentInstance, this))
            CurrentInstance = null;
    }

    /// <summary>
    /// Either source counts as 0 when absent: shipped 5 with remote 3 gives 5, and shipped 5 with
    /// remote 7 gives 7.
    /// </summary>
    public static int GetBalanceVersion() =>
        Math.Max(ABTesting_LevelData.GetBalanceVersion(), CurrentInstance == null ? 0 : CurrentInstance.localBalanceVersion);
}
