/*
 * Plays a raw TCP server for connection tests. The constructor starts listening and launches
 * Serve, which accepts clients one after another and either writes the fixed reply and closes, or,
 * when the reply is null, keeps the connection open without a word. Dispose ends the loop and
 * closes the held connections.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Mossgrove.Game.Tests.Boot;

/// <summary>A one-port TCP server on loopback that answers each connection with a fixed text (or holds it silent).</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Keeps silent connections referenced and open until Dispose, so their clients run into a
    /// time-out and not a closed connection.
    /// </summary>
    private readonly List<TcpClient> _held = new();

    public LoopbackServer(string? reply, bool readRequestFirst = false)
    {
        // Listening starts before the constructor returns, so Port is valid at once.
        _listener.Start();
        _ = Serve(reply, readRequestFirst);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public int Connections { get; private set; }

    /// <summary>A port on loopback that nothing listens on.</summary>
    public static int ClosedPort()
    {
        // Binds a port only to learn a free number, then releases it, so connecting there is
        // refused.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve(string? reply, bool readRequestFirst)
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            Connections++;
            if (reply is null)
            {
                lock (_held)
                    _held.Add(client);
                continue;
            }
            using (client)
            {
                var stream = client.GetStream();
                // Closing a socket with unread input can reset the connection and cost the client
                // its reply, so a client that speaks first needs its request read. One read of up
                // to 4096 bytes is made.
                if (readRequestFirst)
                    _ = await stream.ReadAsync(new byte[4096]);
                await stream.WriteAsync(Encoding.ASCII.GetBytes(reply));
            }
        }
    }

    public void Dispose()
    {
        // Cancelling makes the pending accept throw, and Serve returns.
        _stop.Cancel();
        _listener.Stop();
        lock (_held)
            _held.ForEach(c => c.Dispose());
    }
}
