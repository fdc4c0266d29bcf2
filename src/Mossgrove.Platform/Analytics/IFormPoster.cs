namespace Mossgrove.Platform;

/// <summary>HTTP form posts ("application/x-www-form-urlencoded") with a time-out.</summary>
public interface IFormPoster
{
    /// <summary>Completes with the answer, or with a reply without status when there was none (no network, time-out).</summary>
    Task<FormReply> PostAsync(string address, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout);
}

/// <summary>The end of one post: the HTTP status (null without an answer), the body and the transport's error text.</summary>
public sealed record FormReply(int? Status, string Body, string Error)
{
    public static FormReply Ok(string body) => new(200, body, "");

    public static FormReply NoAnswer(string error) => new(null, "", error);

    /// <summary>A status other than 200, described as the transport does, naming the code.</summary>
    public static FormReply HttpError(int status, string reason) => new(status, "", $"HTTP/1.1 {status} {reason}".TrimEnd());
}
