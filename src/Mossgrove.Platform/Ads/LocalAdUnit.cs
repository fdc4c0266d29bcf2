using Mossgrove.Engine;

namespace Mossgrove.Platform;

/// <summary>A local ad unit: ready a frame after it is asked to load, while the game can draw a card.</summary>
public sealed class LocalAdUnit : IAdUnit
{
    private readonly LocalAdsService _service;

    internal LocalAdUnit(LocalAdsService service, string adUnitId, bool rewarded)
    {
        _service = service;
        AdUnitId = adUnitId;
        Rewarded = rewarded;
    }

    public string AdUnitId { get; }

    public bool Rewarded { get; }

    public bool IsReady { get; private set; }

    public event Action? Loaded;

    public event Action<int, string>? LoadFailed
    {
        add { }
        remove { }
    }

    public event Action? Displayed;

    public event Action<int, string>? RewardEarned;

    public event Action? Clicked;

    public event Action<int, string>? DisplayFailed;

    public event Action? Closed;

    public void Load() => LoadAsync().Forget();

    private async Task LoadAsync()
    {
        // Nothing fills until the game can draw a card; then an ad is ready on the next frame.
        await GameTask.NextFrame();
        await GameTask.Until(() => _service.CanShow);
        IsReady = true;
        Loaded?.Invoke();
    }

    public void Show()
    {
        if (!IsReady)
        {
            DisplayFailed?.Invoke(509, "No ad is loaded");
            return;
        }
        IsReady = false;
        _service.Present(this);
    }

    public void ReportDisplayed()
    {
        _service.Shown(this);
        Displayed?.Invoke();
    }

    public void ReportRewardEarned() => RewardEarned?.Invoke(1, "reward");

    public void ReportClicked() => Clicked?.Invoke();

    public void ReportDisplayFailed(string message) => DisplayFailed?.Invoke(520, message);

    public void ReportClosed() => Closed?.Invoke();
}
