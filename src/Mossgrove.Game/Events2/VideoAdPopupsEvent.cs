using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Progression;
using Mossgrove.RemoteConfig;
using Mossgrove.UI;

namespace Mossgrove.Events2;

/// <summary>
/// Offers one reward for a rewarded ad, once a window: active from a level on, its popup opens by itself once after a
/// level that meets its requirement, and an ad watched to the end pays and completes it for the rest of the window.
/// </summary>
public sealed class VideoAdPopupsEvent : Event
{
    private VideoAdPopupConfig? _config;

    public VideoAdPopupData Data { get; private set; } = new();

    public VideoAdPopupConfig? Config => _config;

    protected override void StartEventInternal() => Data = new VideoAdPopupData();

    public override void LoadConfigJson(string? jsonConfig)
    {
        if (string.IsNullOrEmpty(jsonConfig))
        {
            _config = null;
            Log.Warning(Tag + "Missing config for event: " + EventType);
            return;
        }
        _config = SerializeJSON.FromJson<VideoAdPopupConfig>(jsonConfig);
        if (_config == null)
            Log.Warning(Tag + "Invalid config for event: " + EventType);
    }

    public override EventConfig? GetConfig() => _config;

    public override string GetConfigJson() => SerializeJSON.ToJson(_config);

    public override bool IsConfigValid() => true;

    public override void LoadProgressDataJson(string? jsonActiveData)
    {
        if (string.IsNullOrEmpty(jsonActiveData))
            return;
        Data = SerializeJSON.FromJson<VideoAdPopupData>(jsonActiveData) ?? new VideoAdPopupData();
    }

    public override bool CheckValidProgressData(string? jsonData) =>
        !string.IsNullOrEmpty(jsonData) && SerializeJSON.FromJson<VideoAdPopupData>(jsonData) != null;

    public override string GetProgressDataJson() => SerializeJSON.ToJson(Data);

    public override bool IsActive() => base.IsActive() && _config != null
        && (ProgressionHandler.Instance?.GetLevelsCompleted(MossgroveProgressionHandler.GAME_MODE) ?? 0) + 1 >= _config.StartLevel;
}

public sealed class VideoAdPopupConfig : EventConfig
{
    public bool AutoShowPopup = true;
    public SerializableTimeOfDay? TimeRemainingToSwapIcon;
    public EventRewardParameter? Reward;
    public int StartLevel = 20;
    public LevelPlayedStatus LevelPlayedRequirement = LevelPlayedStatus.None;
}

public sealed class VideoAdPopupData
{
    public bool DialogShown;
}
