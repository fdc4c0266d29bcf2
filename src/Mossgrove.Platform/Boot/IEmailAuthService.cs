namespace Mossgrove.Platform;

public enum EmailAuthStatus
{
    Success,
    Cancelled,
    Failed,
}

/// <summary>The answer of an e-mail sign-in or registration; <see cref="ErrorCode"/> 14 means no such user.</summary>
public sealed record EmailAuthResult(EmailAuthStatus Status, int ErrorCode = 0, string Message = "")
{
    public const int UserNotFound = 14;
}

/// <summary>E-mail and password accounts.</summary>
public interface IEmailAuthService
{
    /// <summary>Answers on a later frame with whether the service can be used.</summary>
    Task<bool> CheckDependenciesAsync();

    string? CurrentUserEmail { get; }

    void SignOut();

    Task<EmailAuthResult> SignInAsync(string email, string password);

    Task<EmailAuthResult> CreateUserAsync(string email, string password);
}
