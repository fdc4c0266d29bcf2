namespace Mossgrove.Platform;

/// <summary>The offerwall service's error names, as its callbacks report them.</summary>
public enum OfferwallError
{
    UNKNOWN_ERROR = 0,
    SDK_NOT_STARTED = 1,
    CONNECTION_ERROR = 2,
    INVALID_VIRTUAL_CURRENCY_RESPONSE = 3,
    INVALID_VIRTUAL_CURRENCY_RESPONSE_SIGNATURE = 4,
    VIRTUAL_CURRENCY_SERVER_RETURNED_ERROR = 5,
    SECURITY_TOKEN_NOT_PROVIDED = 6,
    DEVICE_NOT_SUPPORTED = 7,
}

/// <summary>An answer to a currency request: what was earned since the last answer, and the latest transaction.</summary>
public sealed record OfferwallCurrencyResponse(string CurrencyId, double DeltaOfCoins, string LatestTransactionId);

/// <summary>
/// An offerwall service: a panel of advertiser offers shown by placement, and the virtual currency the player
/// earned there, asked for per currency. Its events arrive on the main thread.
/// </summary>
public interface IOfferwallService
{
    bool IsStarted { get; }

    void SetUserId(string userId);

    void Start(string appId, string saltToken, string securityToken);

    void Show(string placementId);

    /// <summary>Asks for the newly earned amount of a currency; the answer comes as an event.</summary>
    void RequestCurrency(string currencyId);

    event Action<string>? WallShown;
    event Action<string>? WallClosed;
    event Action<string, OfferwallError>? WallFailedToShow;
    event Action<OfferwallCurrencyResponse>? CurrencyResponse;
    event Action<string, OfferwallError>? CurrencyError;
}
