using System.Net.Sockets;
using System.Text;

namespace Mossgrove.Platform;

/// <summary>
/// The daytime protocol: connect over TCP, read the one line the server sends until it closes. Connect and
/// read together are bounded by the time-out, and the work runs off the main thread.
/// </summary>
public static class DaytimeClient
{
    public const int DefaultPort = 13;

    /// <summary>The server's whole reply; throws on refusal, time-out (<see cref="TimeoutException"/>) or a broken connection.</summary>
    public static Task<string> QueryAsync(string host, int port, TimeSpan timeout) => Task.Run(async () =>
    {
        using var cancel = new CancellationTokenSource(timeout);
        using var client = new TcpClient();
        try
        {
            await client.ConnectAsync(host, port, cancel.Token).ConfigureAwait(false);
            await using var stream = client.GetStream();
            using var reader = new StreamReader(stream, Encoding.ASCII);
            return await reader.ReadToEndAsync(cancel.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            throw new TimeoutException($"No reply within {timeout.TotalSeconds:0.#} s");
        }
    });
}
