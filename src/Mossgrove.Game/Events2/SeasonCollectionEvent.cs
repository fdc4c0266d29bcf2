using Mossgrove.Analytics;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Idle;
using Mossgrove.Server;

namespace Mossgrove.Events2;

/// <summary>
/// The season collection beside a season pass: the season's decoration skins, bought with tokens or green cash, a
/// second chance at a second price, and completion once every skin is owned. It is active while the pass it belongs
/// to runs, and completes (starting the scheduled events again) once that pass is gone.
/// </summary>
public sealed partial class SeasonCollectionEvent : Event
{
    private SeasonCollectionEventData? _data;
    private SeasonCollectionEventConfig? _config;
    private readonly SeasonCollectionCollections _collections = new();

    public SeasonCollectionEventData? Data => _data;

    public SeasonCollectionEventConfig? Config => _config;

    /// <summary>Skins bought and not yet presented; the main menu's view presents and empties it.</summary>
    public List<EventRewardParameter> RewardsBeingPurchased { get; } = new();

    protected override void StartEventInternal() => _data = new SeasonCollectionEventData();

    public override void LoadConfigJson(string? jsonConfig)
    {
        _collections.Clear();
        if (string.IsNullOrEmpty(jsonConfig))
        {
            _config = null;
            Log.Warning(Tag + "Missing config for event: " + EventType);
            return;
        }
        _config = SerializeJSON.FromJson<SeasonCollectionEventConfig>(jsonConfig);
        if (_config == null)
            return;
        if (RunningData != null)
            _config.FollowWindowMonth(RunningData.Window.Start.GetDateTime());
        CreateCollections();
        foreach (var reward in _config.RewardList)
        {
            reward.Event = this;
            var info = reward.SkinInfo;
            if (IdleGame.Instance != null && info.Skin == null)
                Log.Error(Tag + "Cannot find skin: " + info.BusinessName + "_" + info.SlotName + "_" + info.SkinName);
        }
    }

    public override EventConfig? GetConfig() => _config;

    public override string GetConfigJson() => SerializeJSON.ToJson(_config);

    public override bool IsConfigValid() => true;

    public override void LoadProgressDataJson(string? jsonActiveData) =>
        _data = string.IsNullOrEmpty(jsonActiveData) ? null : SerializeJSON.FromJson<SeasonCollectionEventData>(jsonActiveData);

    public override bool CheckValidProgressData(string? jsonData) =>
        !string.IsNullOrEmpty(jsonData) && SerializeJSON.FromJson<SeasonCollectionEventData>(jsonData) != null;

    public override string GetProgressDataJson() => SerializeJSON.ToJson(_data);

    public override bool EndsManually() => true;

    /// <summary>The window is not consulted: the collection lives as long as its pass.</summary>
    public override bool IsActive() => RunningData is { IsComplete: false } && _data is { FoundSeasonPass: true } && _config != null && GetSeasonPass() != null;

    public override void OnScheduleUpdated()
    {
        if (RunningData is { } running && running.Window.Start.GetDateTime() >= Engine.Clock.UtcNow)
            ClearRunningData();
    }

    /// <summary>The first season pass, when it is this collection's and has not ended.</summary>
    public BaseEventOrganizer? GetSeasonPass()
    {
        if (EventManager.Instance == null || _config == null)
            return null;
        var first = SeasonPassLink.First(true, false);
        return first != null && first.EventID == _config!.SeasonPassID && first.CurrentState != EventState.Ended ? first : null;
    }

    protected override void LateUpdate()
    {
        if (RunningData is not { IsComplete: false } running || _data == null || !EventInitialization.Ready || LoginUnderWay())
            return;
        // Without a config there is no telling whether the pass has gone: the run waits while its window lasts
        // rather than complete and lose its tokens.
        if (_config == null && running.Window.IsRunning())
            return;
        if (GetSeasonPass() != null)
        {
            HandleCompletion();
            if (!_data.FoundSeasonPass)
            {
                _data.FoundSeasonPass = true;
                SaveRunningData(true);
            }
            return;
        }
        if (_data.FoundSeasonPass || !running.Window.IsRunning())
        {
            MarkCompleted();
            EndEvent();
        }
    }

    private static bool LoginUnderWay() =>
        CloudServiceHandler.HasInstance && CloudServiceHandler.Instance!.AuthenticationService is { } auth && auth.AuthStatus != AuthStatus.NONE;

    public void HandleCompletion()
    {
        if (_config == null || _data == null)
            return;
        var missing = _config.RewardList.Any(r => r.Skin is { } skin && !skin.IsUnlocked());
        if (missing)
        {
            if (_data.IsCompleted)
            {
                _data.IsCompleted = false;
                SaveRunningData(true);
            }
            return;
        }
        if (_data.IsCompleted)
            return;
        AnalyticsManager.Instance?.SendCollectionComplete("seasonDecorationCompleted", _config.DisplayName, GetSeasonPassAnalyticID());
        _data.IsCompleted = true;
        SaveRunningData(true);
    }

    public void EndEvent() => EventInitialization.Instance?.Initialize();

    public bool HasSecondChanceStarted() => _data?.SecondChanceStarted == true;

    public bool WasCompleteionRewardsCollected() => _data?.CompletionRewardsCollected == true;

    public string GetSeasonPassAnalyticID() => SeasonPassLink.Organizers(true, false).FirstOrDefault()?.BaseEventData.AnalyticsID ?? _config?.SeasonPassID ?? "";

    /// <summary>Leftover tokens at the config's rate in single precision, halves to even, at most the cap.</summary>
    public int GetConvertedCashAmount()
    {
        if (_config == null)
            return 0;
        var product = _config.CashConversionRate * GetTokenCount();
        return Math.Min((int)MathF.Round(product, MidpointRounding.ToEven), _config.MaxCash);
    }

    /// <summary>The per-business collections; built once an idle map exists to group them by.</summary>
    public List<SeasonCollection> GetCollections()
    {
        if (_collections.GetCollections().Count == 0)
            CreateCollections();
        return _collections.GetCollections();
    }

    public void CreateCollections()
    {
        _collections.Clear();
        if (_config != null && IdleGame.Instance != null)
            _collections.Init(_config);
    }
}
