using Mossgrove.Engine;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Shop;

/// <summary>The game's side of the age gate: its lines (debug-only ones dropped) and every "AgeGateConfig" refresh.</summary>
public sealed class UserAgeGate_GamecoreInterface : GamecoreInterface, RemoteConfigInterface
{
    public const string REMOTE_CONFIG_KEY = "AgeGateConfig";

    public UserAgeGate_GamecoreInterface() => RemoteConfigHandler.RegisterSystem(this);

    ~UserAgeGate_GamecoreInterface() => RemoteConfigHandler.UnregisterSystem(this);

    public void PrintLog(string Log, bool DebugBuildOnly)
    {
        if (!DebugBuildOnly)
            Engine.Log.Info("AGE GATE> " + Log);
    }

    public void PrintWarning(string Log, bool DebugBuildOnly)
    {
        if (!DebugBuildOnly)
            Engine.Log.Warning("AGE GATE> " + Log);
    }

    public void MarkForRefresh(RemoteConfigInterface.eRefreshSource RefreshSource)
    {
        try
        {
            UserAgeGateSystem.RefreshConfig(RemoteConfigHandler.GetJson(REMOTE_CONFIG_KEY, "{}", true));
        }
        catch (AgeExceptions)
        {
            // Before the gate exists there is nothing to refresh; start-up applies the settings itself.
        }
    }

    public void PrintError(string Log, bool DebugBuildOnly)
    {
        if (!DebugBuildOnly)
            Engine.Log.Error("AGE GATE> " + Log);
    }
}
