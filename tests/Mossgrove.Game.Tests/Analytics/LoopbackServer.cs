/*
 * Receives posted forms over real HTTP so that a poster can be tested end to end. The constructor
 * finds a free port, starts the listener and launches Serve, which handles one request at a time:
 * parse the form, record it, answer with the current status. Tests set Status before a post and
 * read Received after it; Dispose closes the listener, and that ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Web;

namespace Mossgrove.Game.Tests.Analytics;

/// <summary>A tiny event service on loopback: keeps every form it receives and answers with the status the test sets.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly List<(string Path, Dictionary<string, string> Fields, int Status)> _received = new();

    public LoopbackServer()
    {
        // An HttpListener prefix needs a definite port number, so a TCP listener on port 0 obtains
        // a free one and releases it before the prefix is registered.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Serve();
    }

    public int Port { get; }

    public string Address(string path) => $"http://127.0.0.1:{Port}/{path}";

    /// <summary>The status of the next answers; 200 answers {"success":"1"}.</summary>
    public volatile int Status = 200;

    public List<(string Path, Dictionary<string, string> Fields, int Status)> Received
    {
        get
        {
            // Hands out a copy, so a caller can enumerate it while Serve adds further requests.
            lock (_received)
                return _received.ToList();
        }
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                // Closing the listener makes this pending wait throw, which is the normal way out
                // of the loop.
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            using var reader = new StreamReader(context.Request.InputStream);
            var form = HttpUtility.ParseQueryString(await reader.ReadToEndAsync());
            var fields = form.AllKeys.Where(k => k is not null).ToDictionary(k => k!, k => form[k] ?? "");
            // Read once, so the recorded status and the one sent agree even if a test changes
            // Status meanwhile.
            var status = Status;
            // Recorded before the answer goes out, so a client that has its reply will find its
            // request in Received.
            lock (_received)
                _received.Add((context.Request.Url!.AbsolutePath, fields, status));
            context.Response.StatusCode = status;
            var body = System.Text.Encoding.UTF8.GetBytes(status == 200 ? """{"success":"1","serverTime":"0"}""" : "");
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
    }

    public void Dispose() => _listener.Close();
}
