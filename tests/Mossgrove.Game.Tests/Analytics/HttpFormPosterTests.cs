/*
 * Checks that HttpFormPoster.PostAsync turns each outcome into a reply instead of an exception.
 * Without an HTTP answer the status is null and the error text tells why; an answer other than 200
 * keeps its status and names it in the error.
 */
using System.Net;
using System.Net.Sockets;
using Mossgrove.Platform;

namespace Mossgrove.Game.Tests.Analytics;

public sealed class HttpFormPosterTests
{
    private static readonly KeyValuePair<string, string>[] Form = { new("a", "x y") };

    [Fact]
    public async Task A_silent_server_ends_in_a_time_out_without_status()
    {
        // Port 0 lets the system choose a free port. The listener lets the connection open but
        // nobody accepts or answers it, so only the 200 ms limit can end the call.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var port = ((IPEndPoint)silent.LocalEndpoint).Port;
        var reply = await new HttpFormPoster().PostAsync($"http://127.0.0.1:{port}/single", Form, TimeSpan.FromMilliseconds(200));
        Assert.Equal((null, "Request timeout"), (reply.Status, reply.Error));
    }

    [Theory]
    [InlineData("http://example.com/single")]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public async Task Only_https_or_loopback_addresses_are_posted_to(string address)
    {
        var reply = await new HttpFormPoster().PostAsync(address, Form, TimeSpan.FromSeconds(1));
        Assert.Null(reply.Status);
        Assert.StartsWith("Refused", reply.Error);
    }

    [Fact]
    public async Task A_status_other_than_200_is_described_with_its_code()
    {
        using var server = new LoopbackServer { Status = 401 };
        var reply = await new HttpFormPoster().PostAsync(server.Address("single"), Form, TimeSpan.FromSeconds(5));
        Assert.Equal(401, reply.Status);
        Assert.Contains("401", reply.Error);
        Assert.Equal("x y", server.Received.Single().Fields["a"]);
    }
}
