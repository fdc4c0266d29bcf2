using System.Text;
using Newtonsoft.Json;

namespace Mossgrove.Platform;

/// <summary>
/// The checkout endpoints over the network: each call is a POST of its arguments as a JSON object to the endpoint
/// base address followed by the endpoint's name, answered by the endpoint's text. Redirects are not followed.
/// </summary>
public sealed class HttpsCloudCode : ICloudCodeService
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = TimeSpan.FromSeconds(20) };

    private readonly string _base;

    public HttpsCloudCode(string baseAddress)
    {
        if (!SafeAddress.IsAllowed(baseAddress))
            throw new ArgumentException("The endpoint base must be an absolute https address", nameof(baseAddress));
        _base = baseAddress.EndsWith('/') ? baseAddress : baseAddress + "/";
    }

    public async Task<string> CallEndpointAsync(string endpoint, IReadOnlyDictionary<string, object> arguments)
    {
        using var body = new StringContent(JsonConvert.SerializeObject(arguments), Encoding.UTF8, "application/json");
        using var answer = await Client.PostAsync(_base + Uri.EscapeDataString(endpoint), body).ConfigureAwait(false);
        answer.EnsureSuccessStatusCode();
        return await answer.Content.ReadAsStringAsync().ConfigureAwait(false);
    }
}
