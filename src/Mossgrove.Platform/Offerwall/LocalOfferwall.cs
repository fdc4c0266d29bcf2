using System.Globalization;
using Mossgrove.Engine;
using Newtonsoft.Json;

namespace Mossgrove.Platform;

/// <summary>
/// The local offerwall: a sheet the game supplies (<see cref="ShowSheet"/>) lists a few test offers. Completing one
/// books its amount as earned and unreported; a moment later, and at every currency request, the unreported amount
/// of that currency is answered once under a new transaction id, as a service's currency server does. Earnings not
/// yet answered are kept in "services/offerwall-earnings.json", so none is lost when the app stops.
/// </summary>
public sealed class LocalOfferwall : LocalService, IOfferwallService
{
    public const string EarningsFile = LocalRecords.Folder + "/offerwall-earnings.json";

    /// <summary>How long after an offer is completed the service reports it.</summary>
    public const float ReportDelaySeconds = 1.5f;

    public static readonly IReadOnlyList<LocalOffer> Offers = new[]
    {
        new LocalOffer("garden-quiz", "Answer a short garden quiz", "coins", 150),
        new LocalOffer("seed-survey", "Take a survey about seeds", "coins", 400),
        new LocalOffer("bloom-game", "Reach level 5 in a test game", "coins", 1200),
    };

    private readonly SafeFile? _files;
    private Dictionary<string, int>? _unreported;

    public LocalOfferwall(JsonLinesFile record, SafeFile? files) : base(record) => _files = files;

    public bool IsStarted { get; private set; }

    public string UserId { get; private set; } = "";

    /// <summary>Shows the local sheet for a placement; the sheet answers with the offer completed, or none when closed.</summary>
    public Action<string, Action<LocalOffer?>>? ShowSheet { get; set; }

    public event Action<string>? WallShown;
    public event Action<string>? WallClosed;
    public event Action<string, OfferwallError>? WallFailedToShow;
    public event Action<OfferwallCurrencyResponse>? CurrencyResponse;
    public event Action<string, OfferwallError>? CurrencyError;

    public void SetUserId(string userId) => UserId = userId;

    public void Start(string appId, string saltToken, string securityToken)
    {
        ThrowIfFailing();
        IsStarted = true;
        Record.Append("start", new Dictionary<string, object?>());
    }

    public void Show(string placementId)
    {
        Record.Append("show", new Dictionary<string, object?> { ["placement"] = placementId });
        if (!IsStarted || ShowSheet is not { } show)
        {
            WallFailedToShow?.Invoke(placementId, IsStarted ? OfferwallError.DEVICE_NOT_SUPPORTED : OfferwallError.SDK_NOT_STARTED);
            return;
        }
        WallShown?.Invoke(placementId);
        show(placementId, offer =>
        {
            if (offer is not null)
                Complete(offer);
            WallClosed?.Invoke(placementId);
        });
    }

    /// <summary>Books a completed offer and reports its currency a moment later.</summary>
    public void Complete(LocalOffer offer)
    {
        var earned = Load();
        earned[offer.CurrencyId] = earned.GetValueOrDefault(offer.CurrencyId) + offer.Amount;
        Save();
        Record.Append("complete", new Dictionary<string, object?> { ["offer"] = offer.Id });
        if (World.HasCurrent)
            GameTask.RealDelay(ReportDelaySeconds).ContinueWith(_ => RequestCurrency(offer.CurrencyId),
                TaskScheduler.FromCurrentSynchronizationContext()).Forget("offerwall report");
    }

    public void RequestCurrency(string currencyId)
    {
        if (!IsStarted)
        {
            CurrencyError?.Invoke(currencyId, OfferwallError.SDK_NOT_STARTED);
            return;
        }
        var earned = Load();
        var key = earned.Keys.FirstOrDefault(k => string.Equals(k, currencyId, StringComparison.OrdinalIgnoreCase));
        var amount = key is null ? 0 : earned[key];
        if (key is not null)
        {
            earned.Remove(key);
            Save();
        }
        var transaction = amount > 0 ? Guid.NewGuid().ToString("N") : "";
        Record.Append("currency", new Dictionary<string, object?> { ["currency"] = currencyId, ["amount"] = amount.ToString(CultureInfo.InvariantCulture) });
        CurrencyResponse?.Invoke(new OfferwallCurrencyResponse(currencyId, amount, transaction));
    }

    private Dictionary<string, int> Load()
    {
        if (_unreported is not null)
            return _unreported;
        _unreported = new Dictionary<string, int>(StringComparer.Ordinal);
        if (_files?.ReadText(EarningsFile) is { } text)
        {
            try
            {
                _unreported = JsonConvert.DeserializeObject<Dictionary<string, int>>(text) ?? throw new JsonSerializationException("No table");
            }
            catch (JsonException)
            {
                _unreported = new Dictionary<string, int>(StringComparer.Ordinal);
                _files.KeepAside(EarningsFile, "it is not a table of earnings");
            }
        }
        return _unreported;
    }

    private void Save() => _files?.WriteText(EarningsFile, JsonConvert.SerializeObject(_unreported));
}
