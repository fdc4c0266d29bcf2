using Mossgrove.Engine;

namespace Mossgrove.Analytics;

public interface IVossarkDispatcherConfig
{
    string IngestionEndpoint { get; }

    int MaxBatchSize { get; }
}

public interface IVossarkIntervalDispatcherConfig : IVossarkDispatcherConfig
{
    float SendEventsIntervalSeconds { get; }
}

[Serializable]
public class VossarkDispatcherConfigBase : IVossarkDispatcherConfig
{
    [Stored] protected string _id = "";
    [Stored] protected string _ingestionEndpoint = "";
    [Stored] protected int _maxBatchSize = 50;

    public string IngestionEndpoint => _ingestionEndpoint;

    public int MaxBatchSize => _maxBatchSize;
}

[Serializable]
public class VossarkIntervalDispatcherConfigBase : VossarkDispatcherConfigBase, IVossarkIntervalDispatcherConfig
{
    [Stored] protected float _sendEventsIntervalSeconds = 5f;

    public float SendEventsIntervalSeconds => _sendEventsIntervalSeconds;
}

/// <summary>Where and how the client sends: both endpoints, the app's id and signing secret, the cache folder.</summary>
[Serializable]
public class VossarkDispatcherConfig : VossarkIntervalDispatcherConfigBase
{
    [Stored] protected string _batchIngestionEndpoint = "";
    [Stored] protected string _appId = "";
    [NonSerialized] protected string _appSecret = "";
    [Stored] protected string _cachedEventsFolder = "CachedTestEvents";

    public string BatchIngestionEndpoint => _batchIngestionEndpoint;

    public string AppId => _appId;

    public string AppSecret => _appSecret;

    /// <summary>The cache folder inside the data folder; a folder that is already absolute stays as it is.</summary>
    public string CachedEventsFolder =>
        Path.IsPathRooted(_cachedEventsFolder) || !World.HasCurrent || World.Current.Files is null
            ? _cachedEventsFolder
            : Path.Combine(World.Current.Files.Root, _cachedEventsFolder);
}

/// <summary>A data asset holding a client configuration.</summary>
public abstract class VossarkDispatcherConfigAssetBase : Blueprint
{
    public abstract IVossarkDispatcherConfig Data { get; }
}

public sealed class VossarkDispatcherConfigAsset : VossarkDispatcherConfigAssetBase
{
    private VossarkDispatcherConfig _data = new();

    public override IVossarkDispatcherConfig Data => _data;
}
