using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>Authoring aid: writes a collections configuration as the text to publish under "IdleCollectionsConfig".</summary>
public sealed class PrintCollectionsConfig : SceneActor
{
    public AllIdleCollectionConfigs _config = new();
    public string _configText = "";
    public bool _run;

    public void Run() => _configText = SerializeJSON.ToJson(_config, null, true);
}
