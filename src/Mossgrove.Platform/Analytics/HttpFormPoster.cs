/*
 * Sends one form per call and turns the expected outcomes into a FormReply: the body for status
 * 200, an error text for other statuses, and no status for a refused address, a timeout or a
 * failed request. Calls share one client, but each has its own time limit.
 */
using System.Net;

namespace Mossgrove.Platform;

/// <summary>Posts forms over the network; only to addresses <see cref="SafeAddress"/> allows.</summary>
public sealed class HttpFormPoster : IFormPoster
{
    /// <summary>
    /// Redirects are not followed, since their target would not have passed the SafeAddress check.
    /// </summary>
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        // The client's own limit is off so that it cannot cut short a longer timeout passed to
        // PostAsync.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public async Task<FormReply> PostAsync(string address, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout)
    {
        if (!SafeAddress.IsAllowed(address))
            return FormReply.NoAnswer("Refused to post to an address that is not https (or http on loopback)");
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var content = new FormUrlEncodedContent(fields);
            using var answer = await Client.PostAsync(address, content, cancel.Token).ConfigureAwait(false);
            var body = await answer.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            return answer.StatusCode == HttpStatusCode.OK
                ? FormReply.Ok(body)
                : FormReply.HttpError((int)answer.StatusCode, answer.ReasonPhrase ?? "");
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return FormReply.NoAnswer("Request timeout");
        }
        catch (HttpRequestException e)
        {
            return FormReply.NoAnswer(e.Message);
        }
    }
}
