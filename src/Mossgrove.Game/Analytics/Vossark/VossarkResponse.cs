/*
 * Reduces one HTTP reply to a verdict, an error text and the server's time. Initialize does the
 * work, checking status, then body, then JSON; the properties only read what it stored. Before it
 * runs, an instance reads as not successful with an empty error.
 */
using Mossgrove.Platform;
using Newtonsoft.Json;

namespace Mossgrove.Analytics;

[Serializable]
public sealed class VossarkResponseObject
{
    public string success = "0";
    public string serverTime = "";
}

/// <summary>The service's answer to one post. Only a body whose "success" is "1" counts as accepted.</summary>
public class VossarkResponse
{
    private string _error = "";
    private VossarkResponseObject _responseObject = new();

    public virtual bool Success => _responseObject.success == "1";

    public virtual string Error => _error;

    /// <summary>The HTTP status of the answer; 0 when there was none (no network, time-out).</summary>
    public int StatusCode { get; private set; }

    public string ServerTime => _responseObject.serverTime;

    public virtual void Initialize(FormReply reply)
    {
        StatusCode = reply.Status ?? 0;
        // Reset before any early return, so an instance initialized again cannot keep an earlier
        // "1".
        _responseObject = new VossarkResponseObject();
        if (reply.Status != 200)
        {
            _error = reply.Error;
            return;
        }
        if (string.IsNullOrEmpty(reply.Body))
        {
            _error = "Invalid response from Vossark";
            return;
        }
        try
        {
            // A body of literal null deserializes to null; the exception thrown for it is a
            // JsonException, so the catch below handles it like malformed text.
            _responseObject = JsonConvert.DeserializeObject<VossarkResponseObject>(reply.Body)
                ?? throw new JsonSerializationException("The reply is empty JSON");
            // An explicit null in the JSON overwrites the field initialisers, so the defaults are
            // put back.
            _responseObject.success ??= "0";
            _responseObject.serverTime ??= "";
            _error = "";
        }
        catch (JsonException e)
        {
            _responseObject = new VossarkResponseObject();
            _error = e.Message;
        }
    }
}
