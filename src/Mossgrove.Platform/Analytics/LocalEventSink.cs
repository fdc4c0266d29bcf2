using Mossgrove.Engine;

namespace Mossgrove.Platform;

/// <summary>
/// Where the event client's posts go when no analytics host is set: each post is accepted on the next frame, with
/// the reply the service gives, and its record is written behind the game. Tests set <see cref="Answer"/> to make it
/// refuse or fail.
/// </summary>
public sealed class LocalEventSink(JsonLinesFile record) : IFormPoster
{
    public JsonLinesFile Record { get; } = record;

    /// <summary>The reply to give; null accepts every post.</summary>
    public Func<FormReply>? Answer { get; set; }

    public int PostCount { get; private set; }

    public async Task<FormReply> PostAsync(string address, IReadOnlyList<KeyValuePair<string, string>> fields, TimeSpan timeout)
    {
        await GameTask.NextFrame();
        PostCount++;
        var values = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (k, v) in fields)
            values[k] = v;
        // Written behind the game, as a real post is sent: the record of a post of many events is large, and writing
        // it in the frame held the level's end up to 20 ms on a busy disk.
        Record.AppendBehind("post", new Dictionary<string, object?> { ["address"] = address, ["fields"] = values });
        if (Answer is { } answer)
            return answer();
        var serverTime = Clock.UtcNow.ToString("o", System.Globalization.CultureInfo.InvariantCulture);
        return FormReply.Ok($"{{\"success\":\"1\",\"serverTime\":\"{serverTime}\"}}");
    }
}
