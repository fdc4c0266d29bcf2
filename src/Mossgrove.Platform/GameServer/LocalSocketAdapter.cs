/*
 * Imitates a realtime connection by keeping two state flags and raising events, with no network
 * behind it. Connecting checks that the server is online and the token in the address is valid;
 * sending then succeeds without delivering anything.
 */
using Nakama;

namespace Mossgrove.Platform;

/// <summary>
/// The realtime socket to the local server: it connects when the session's token is good and carries no
/// messages, since the game sends none.
/// </summary>
public sealed class LocalSocketAdapter(LocalGameServer server) : ISocketAdapter
{
    public event Action? Connected;
    public event Action<string>? Closed;
#pragma warning disable CS0067 // The local socket never delivers messages or errors of its own.
    public event Action<Exception>? ReceivedError;
    public event Action<ArraySegment<byte>>? Received;
#pragma warning restore CS0067

    public bool IsConnected { get; private set; }

    public bool IsConnecting { get; private set; }

    public async Task ConnectAsync(Uri uri, int timeout)
    {
        IsConnecting = true;
        try
        {
            await Task.Yield();
            if (server.Offline)
                throw new LocalServerUnreachableException();
            // For "?lang=en&token=abc" this yields "abc"; splitting at the first "=" only keeps
            // any later ones in the value.
            var token = uri.Query.TrimStart('?').Split('&').Select(p => p.Split('=', 2)).FirstOrDefault(p => p[0] == "token")?.ElementAtOrDefault(1);
            if (!server.IsSessionValid(Uri.UnescapeDataString(token ?? "")))
                throw LocalServerError.Unauthorised("Auth token invalid");
            IsConnected = true;
        }
        finally
        {
            IsConnecting = false;
        }
        // Raised after the finally block, so handlers see IsConnected true and IsConnecting false;
        // a failed attempt throws and never gets here.
        Connected?.Invoke();
    }

    public Task CloseAsync()
    {
        if (IsConnected)
        {
            // Cleared before the event, so a handler that closes again does not raise Closed
            // twice.
            IsConnected = false;
            Closed?.Invoke("closed by the client");
        }
        return Task.CompletedTask;
    }

    public Task SendAsync(ArraySegment<byte> buffer, bool reliable = true, CancellationToken canceller = default) =>
        IsConnected ? Task.CompletedTask : throw new InvalidOperationException("The socket is not connected");
}
