using Nakama;

namespace Mossgrove.Platform;

/// <summary>
/// The client's transport to the local server. Requests never leave the process; an answer arrives after a
/// hop, as from a network. Server refusals are API errors; an offline server fails as a network would; a hung
/// call ends by the client's time-out or the caller's cancellation. Nothing is retried: the server is local.
/// </summary>
public sealed class LocalHttpAdapter(LocalGameServer server) : IHttpAdapter
{
    public ILogger? Logger { get; set; }

    public TransientExceptionDelegate TransientExceptionDelegate { get; } = _ => false;

    public async Task<string> SendAsync(string method, Uri uri, IDictionary<string, string> headers, byte[] body, int timeoutSec = 3,
        CancellationToken? userCancelToken = null)
    {
        var cancel = userCancelToken ?? CancellationToken.None;
        await Task.Yield();
        cancel.ThrowIfCancellationRequested();
        var route = method + " " + uri.AbsolutePath;
        server.OnRequested(route);
        if (server.Offline)
            throw new LocalServerUnreachableException();
        if (server.TakeFault(route, out var fault))
        {
            if (fault is not null)
                throw fault;
            await Hang(server.Released, timeoutSec, cancel);
        }
        return server.Handle(method, uri, headers, body);
    }

    private static async Task Hang(Task released, int timeoutSec, CancellationToken cancel)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(Math.Max(1, timeoutSec)));
        using var either = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, cancel);
        var ended = new TaskCompletionSource();
        await using (either.Token.Register(() => ended.TrySetResult()))
            await Task.WhenAny(ended.Task, released);
        if (released.IsCompleted)
            return;
        cancel.ThrowIfCancellationRequested();
        throw new TaskCanceledException("The request to the game server timed out");
    }
}
