/*
 * Adds construction to the dispatcher's configuration: the long constructor fills the inherited
 * fields in one step, and the parameterless one leaves them at their inherited defaults.
 */
namespace Mossgrove.Analytics;

/// <summary>The game's client configuration, built at start-up from the settings asset and the service settings.</summary>
[Serializable]
public sealed class VossarkConfigData : VossarkDispatcherConfig
{
    public VossarkConfigData()
    {
    }

    public VossarkConfigData(string batchIngestionEndpoint, string ingestionEndpoint, int maxBatchSize, string appId, string appSecret,
        string cachedEventsFolder, float sendEventsIntervalSeconds)
    {
        // Drawn anew at each construction, so two configurations built from equal arguments still
        // differ in id.
        _id = Guid.NewGuid().ToString();
        _batchIngestionEndpoint = batchIngestionEndpoint;
        _ingestionEndpoint = ingestionEndpoint;
        _maxBatchSize = maxBatchSize;
        _appId = appId;
        _appSecret = appSecret;
        _cachedEventsFolder = cachedEventsFolder;
        _sendEventsIntervalSeconds = sendEventsIntervalSeconds;
    }
}
