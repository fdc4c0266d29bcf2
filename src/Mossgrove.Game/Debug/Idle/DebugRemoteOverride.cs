using Mossgrove.Engine;
using Mossgrove.RemoteConfig;

namespace Mossgrove.Debug;

/// <summary>Holds the remote idle configuration as the game reads it, for inspection.</summary>
public sealed class DebugRemoteOverride : SceneActor
{
    public string KEY = "IdleConfig";
    private string _configString = "";

    public string ConfigString => _configString;

    protected override void OnEnable() => _configString = RemoteConfigHandler.GetJson(KEY, "", true);
}
