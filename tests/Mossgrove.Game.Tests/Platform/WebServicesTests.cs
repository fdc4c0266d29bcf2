/*
 * Tests the HTTPS checkout client and the content bucket. The first test runs a real HTTP listener
 * on loopback, lets HttpsCloudCode post to it and compares both the request received and the
 * answer returned. The others check which base addresses the constructor refuses and which entry
 * names the bucket serves.
 */
using System.Net;
using System.Net.Sockets;
using Mossgrove.Platform;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Game.Tests.Platform;

/// <summary>The checkout endpoints over the network and the content bucket's entries.</summary>
public sealed class WebServicesTests
{
    [Fact]
    public async Task A_configured_endpoint_is_called_with_its_name_and_the_scrambled_arguments_and_its_answer_comes_back()
    {
        // HttpListener needs a definite port, so a socket bound to port 0 first lets the system
        // pick a free one. It must be stopped before the listener can take that port.
        using var free = new TcpListener(IPAddress.Loopback, 0);
        free.Start();
        var port = ((IPEndPoint)free.LocalEndpoint).Port;
        free.Stop();
        using var listener = new HttpListener();
        // HttpListener prefixes must end in a slash, while the client below gets its base address
        // without one.
        listener.Prefixes.Add($"http://127.0.0.1:{port}/cc/");
        listener.Start();
        // The server side has to run alongside the call, because the client waits for an answer
        // that this task writes.
        var served = Task.Run(async () =>
        {
            var context = await listener.GetContextAsync();
            using var reader = new StreamReader(context.Request.InputStream);
            var body = await reader.ReadToEndAsync();
            var answer = "{\"result\": \"PENDING\", \"transactionId\": \"t1\"}"u8.ToArray();
            context.Response.OutputStream.Write(answer);
            // Closing the response completes it and releases the waiting client.
            context.Response.Close();
            return (context.Request.HttpMethod, context.Request.Url!.AbsolutePath, body);
        });

        var text = await new HttpsCloudCode($"http://127.0.0.1:{port}/cc").CallEndpointAsync("Neon_ValidatePurchase",
            new Dictionary<string, object> { ["request_params"] = "scrambled" });
        var (method, path, sent) = await served;
        Assert.Equal(("POST", "/cc/Neon_ValidatePurchase"), (method, path));
        Assert.Equal("scrambled", (string?)JObject.Parse(sent)["request_params"]);
        Assert.Equal("PENDING", (string?)JObject.Parse(text)["result"]);
    }

    /// <summary>
    /// The constructor throws at once, before any call is made. Plain http is refused here for
    /// example.com, though the test above uses it on loopback.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/cc")]
    [InlineData("file:///tmp/cc")]
    public void An_endpoint_that_is_not_absolute_https_is_refused(string address) =>
        Assert.Throws<ArgumentException>(() => new HttpsCloudCode(address));

    [Theory]
    [InlineData("offer-wall-config.json", true)]
    [InlineData("offerwall-coins.png", true)]
    [InlineData("../RemoteConfig/service.json", false)]
    [InlineData("RWD_gems.png", false)]
    public async Task The_local_bucket_serves_its_own_entries_by_plain_name_only(string entry, bool served)
    {
        // Escaping turns the slashes of a path into %2F, so the name with ../ reaches the bucket
        // as one entry name instead of being resolved as a path.
        var address = ContentBucket.ReleaseBase("offerwall") + Uri.EscapeDataString(entry);
        if (served)
            Assert.NotEmpty(await ContentBucket.Fetch(address));
        else
            await Assert.ThrowsAsync<FileNotFoundException>(() => ContentBucket.Fetch(address));
    }
}
