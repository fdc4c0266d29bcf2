/*
 * Registers and checks e-mail accounts held in a dictionary, and tracks who is signed in.
 * CreateUserAsync stores a fresh salt with the password's hash; SignInAsync hashes the offered
 * password with that stored salt and compares the two. Either one sets CurrentUserEmail on
 * success, and SignOut clears it.
 */
using System.Security.Cryptography;
using System.Text;
using Mossgrove.Engine;

namespace Mossgrove.Platform;

/// <summary>
/// Accounts kept for this run only, each password as a salted, stretched hash, never as text. Answers come on a
/// later frame; the record file holds what was asked, without addresses or passwords.
/// </summary>
public sealed class LocalEmailAuth(JsonLinesFile record) : LocalService(record), IEmailAuthService
{
    private readonly Dictionary<string, (byte[] Salt, byte[] Hash)> _accounts = new(StringComparer.OrdinalIgnoreCase);

    public string? CurrentUserEmail { get; private set; }

    public async Task<bool> CheckDependenciesAsync()
    {
        await GameTask.NextFrame();
        // A set failure is answered as false here, while sign-in and registration throw it through
        // their tasks.
        return FailWith is null;
    }

    public void SignOut()
    {
        CurrentUserEmail = null;
        Record.Append("sign-out", new Dictionary<string, object?>());
    }

    public async Task<EmailAuthResult> SignInAsync(string email, string password)
    {
        ThrowIfFailing();
        await GameTask.NextFrame();
        Record.Append("sign-in", new Dictionary<string, object?>());
        if (!_accounts.TryGetValue(email, out var account))
            return new EmailAuthResult(EmailAuthStatus.Failed, EmailAuthResult.UserNotFound, "There is no user record for this address");
        if (!CryptographicOperations.FixedTimeEquals(Hash(password, account.Salt), account.Hash))
            return new EmailAuthResult(EmailAuthStatus.Failed, 12, "The password is wrong");
        // Reached only when both checks pass, so a failed attempt leaves an earlier sign-in in
        // place.
        CurrentUserEmail = email;
        return new EmailAuthResult(EmailAuthStatus.Success);
    }

    public async Task<EmailAuthResult> CreateUserAsync(string email, string password)
    {
        ThrowIfFailing();
        await GameTask.NextFrame();
        Record.Append("register", new Dictionary<string, object?>());
        if (_accounts.ContainsKey(email))
            return new EmailAuthResult(EmailAuthStatus.Failed, 8, "The address is already in use");
        var salt = RandomNumberGenerator.GetBytes(16);
        _accounts[email] = (salt, Hash(password, salt));
        CurrentUserEmail = email;
        return new EmailAuthResult(EmailAuthStatus.Success);
    }

    /// <summary>
    /// Registration and sign-in must share this iteration count, algorithm and length, or the right
    /// password would no longer match its stored hash.
    /// </summary>
    private static byte[] Hash(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, 10_000, HashAlgorithmName.SHA256, 32);
}
