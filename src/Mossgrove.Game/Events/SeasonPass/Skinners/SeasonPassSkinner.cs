using Mossgrove.Engine;

namespace Mossgrove.Events;

/// <summary>
/// What every season pass skinner shares: it finds the current season pass and dresses itself from its definition
/// when it starts and then every frame, but only again once the pass it holds has reached its end.
/// </summary>
public abstract class SeasonPassSkinner : SceneActor
{
    protected SeasonPassEventOrganizer? _currentSeasonPassOrganizer;
    protected bool _applySkin;

    public SeasonPassEventOrganizer? CurrentSeasonPassOrganizer => _currentSeasonPassOrganizer;

    protected override void Start()
    {
        GetCurrentSeasonPassOrganizer();
        ApplySkin();
    }

    protected override void Update()
    {
        GetCurrentSeasonPassOrganizer();
        ApplySkin();
    }

    public virtual void GetCurrentSeasonPassOrganizer()
    {
        if (_currentSeasonPassOrganizer != null && !_currentSeasonPassOrganizer.IsPastEndTime)
            return;
        var (expired, queued) = PassesAsked;
        if (EventManager.Instance?.GetFirstSeasonPassOrganizer(expired, queued) is { } pass)
            Take(pass);
    }

    /// <summary>Which passes besides the running ones the skinner looks at: expired ones, queued ones.</summary>
    protected abstract (bool CheckExpired, bool CheckQueued) PassesAsked { get; }

    protected virtual void Take(SeasonPassEventOrganizer organizer)
    {
        _currentSeasonPassOrganizer = organizer;
        _applySkin = true;
    }

    public abstract void ApplySkin();

    protected SeasonPassEventBlueprint? Definition => _currentSeasonPassOrganizer?.SeasonPassEventData;
}
