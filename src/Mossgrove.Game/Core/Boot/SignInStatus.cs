namespace Mossgrove.Core;

/// <summary>The sign-in outcomes that the sign-in status dialog shows.</summary>
public enum SignInStatus
{
    LoggingIn = 0,
    LoginSuccess = 1,
    LoginFail = 2,
    LogoutSuccess = 3,
    Revoked = 4,
    SignOut = 5,
}
