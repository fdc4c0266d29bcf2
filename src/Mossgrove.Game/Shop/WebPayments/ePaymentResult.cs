namespace Mossgrove.Shop;

/// <summary>The outcome of one web order as its caller hears it.</summary>
public enum ePaymentResult
{
    SUCCESS = 0,
    NONEXISTENT = 1,
    NOT_READY = 2,
    NOT_INITIALIZED = 3,
    NO_INTERNET = 4,
    DISABLED = 5,
    WRONG_COUNTRY = 6,
    CLOUD_CODE_CALL_ERROR = 7,
    URL_RESULT_ERROR = 8,
    TRANSACTION_FAILED = 9,
    NULL_DESTINATION_NOT_ALLOWED = 10,
    NO_ICON_TYPE_CONFIGURED = 11,
    NO_REWARD_TYPE_CONFIGURED = 11,
    UNKNOWN_ERROR = 12,
}

/// <summary>Hears the outcome of one web order.</summary>
public delegate void WebPaymentCallback(ePaymentResult Result);
