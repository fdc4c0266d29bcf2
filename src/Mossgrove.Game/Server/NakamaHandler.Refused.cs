using Mossgrove.Engine;
using Nakama;

namespace Mossgrove.Server;

public partial class NakamaHandler
{
    private Task<bool>? _signingInAgain;

    /// <summary>A server that keeps its sessions in memory refuses every token after its restart.</summary>
    public static bool IsRefusedSession(Exception e) => e is ApiResponseException { StatusCode: 401 } or ApiResponseException { GrpcStatusCode: 16 };

    /// <summary>
    /// Makes a call with the current session. A session the server refuses is dropped, a new one is signed in by
    /// the same means (the device, or the linked account), and the call is made once more with it.
    /// </summary>
    public async Task<T> WithSessionAsync<T>(Func<IClient, ISession, Task<T>> call)
    {
        try
        {
            return await call(_connection.Client!, _connection.Session!);
        }
        catch (Exception e) when (IsRefusedSession(e))
        {
            if (!await SignInAgainAsync())
                throw;
            return await call(_connection.Client!, _connection.Session!);
        }
    }

    public Task WithSessionAsync(Func<IClient, ISession, Task> call) =>
        WithSessionAsync(async (client, session) =>
        {
            await call(client, session);
            return true;
        });

    /// <summary>One new sign-in for all the calls that met the refusal at once; false when none could be had.</summary>
    public Task<bool> SignInAgainAsync()
    {
        if (_signingInAgain is { IsCompleted: false } running)
            return running;
        return _signingInAgain = SignInAgain();
    }

    private async Task<bool> SignInAgain()
    {
        if (_connection.Client is not { } client)
            return false;
        LogMessage("The server refused the session: signing in again", LogType.WARNING);
        var means = _authenticator.AuthType;
        try
        {
            var fresh = await _authenticator.NakamaAuthenticateAsync(means, client, _loginData ?? "");
            return fresh is not null && await RefreshSessionAsync(fresh);
        }
        catch (Exception e) when (e is ApiResponseException or HttpRequestException or TaskCanceledException)
        {
            LogMessage("Could not sign in again: " + e.Message, LogType.WARNING);
            return false;
        }
        finally
        {
            _authenticator.AuthStatus = AuthStatus.NONE;
        }
    }
}
