namespace Mossgrove.Shop;

/// <summary>The purchase status dialog the web checkout asks the game to show.</summary>
public enum ePaymentDialog
{
    NONE = 0,
    CONNECTING = 1,
    NO_INTERNET = 2,
    WRONG_COUNTRY = 3,
    NOT_ALLOWED = 4,
    FAILED = 5,
    ORDER_IN_PROGRESS = 6,
    SUCCESS = 7,
    UNKNOWN_ERROR = 8,
}
