namespace Mossgrove.Server;

/// <summary>The sign-in kind the next session set-up uses; kept across runs.</summary>
public enum AuthTypes
{
    NONE = 0,
    DEVICE = 1,
    FACEBOOK = 2,
    APPLE = 3,
}

/// <summary>LOGGING holds back unforced saves while nothing is queued; DELETING holds back every save.</summary>
public enum AuthStatus
{
    NONE = 0,
    LOGGING = 1,
    DELETING = 2,
}
