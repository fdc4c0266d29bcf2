/*
 * Works recursively: FormatData turns each value into text through FormatValue, which comes back
 * to it for nested maps and goes to FormatBatchedEventDatas for lists. Common fields are put in
 * before signing, so that the signature covers them. Initialize must run first, as it sets the id,
 * secret, platform and version used for both.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Analytics;

/// <summary>Turns event maps into the form fields of a post, adds the common fields and signs them.</summary>
public class VossarkRequestPayloadFormatter
{
    public const string APP_ID_KEY = "app";
    public const string APP_VERSION_KEY = "version";
    public const string PLATFORM_KEY = "platform";
    public const string SIGNATURE_KEY = "signature";

    private string _appId = "";
    private string _signingSecret = "";
    private string _platform = "";
    private string _version = "";
    private VossarkAuthenticator _authenticator = new();

    public event EventHandler<VossarkSignedEventDataEventArgs>? SignedEventData;

    public event EventHandler<VossarkCommonDataInjectedEventArgs>? CommonDataInjected;

    public void Initialize(string appId, string signingSecret, string platform, string version)
    {
        _appId = appId;
        _signingSecret = signingSecret;
        _platform = platform;
        _version = version;
        _authenticator = new VossarkAuthenticator();
    }

    /// <summary>
    /// Nested maps get plain quotes when forceNoEscape is true and escaped ones otherwise; if a key
    /// occurs twice, the last value wins.
    /// </summary>
    public virtual Dictionary<string, string> FormatData(IEnumerable<KeyValuePair<string, object?>> eventData, bool forceNoEscape)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in eventData)
            result[key] = FormatValue(value, forceNoEscape);
        return result;
    }

    /// <summary>
    /// The order of cases matters: JValue and JObject are enumerable too and would be taken for
    /// lists if the list case came first. They turn up in events reloaded from JSON. Numbers use
    /// the invariant culture, so a decimal comma never appears; true becomes "1", and the double
    /// 0.1 + 0.2 becomes "0.3" under G15.
    /// </summary>
    private string FormatValue(object? value, bool forceNoEscape) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "1" : "0",
        double d => d.ToString("G15", CultureInfo.InvariantCulture),
        float f => f.ToString("G7", CultureInfo.InvariantCulture),
        IFormattable n when value.GetType().IsPrimitive || value is decimal => n.ToString(null, CultureInfo.InvariantCulture),
        JValue j => FormatValue(j.Value, forceNoEscape),
        JObject o => FormatNestedData(FormatData(o.Properties().Select(p => new KeyValuePair<string, object?>(p.Name, p.Value)), false),
            forceNoEscape),
        IEnumerable<KeyValuePair<string, object?>> nested => FormatNestedData(FormatData(nested, false), forceNoEscape),
        IEnumerable list and not string => FormatBatchedEventDatas(list.OfType<IEnumerable<KeyValuePair<string, object?>>>()),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    /// <summary>The batch's JSON array: each event with its own common fields and signature.</summary>
    public virtual string FormatBatchedEventDatas(IEnumerable<IEnumerable<KeyValuePair<string, object?>>> nestedEventDatas)
    {
        var text = new StringBuilder("[");
        var first = true;
        foreach (var eventData in nestedEventDatas)
        {
            var data = eventData.ToList();
            // Each event is formatted twice, since the signature is computed over text with plain
            // quotes while the sent copy has escaped ones. Both need the common fields, so
            // CommonDataInjected is raised twice per event, and its listeners should give the same
            // result both times.
            var sent = FormatData(data, false);
            InjectCommonData(sent);
            var signed = FormatData(data, true);
            InjectCommonData(signed);
            SignEventData(signed, sent);
            if (!first)
                text.Append(',');
            text.Append(FormatNestedData(sent, true));
            first = false;
        }
        // With no events the result is "[]".
        return text.Append(']').ToString();
    }

    /// <summary>
    /// One JSON object of text members. Unless <paramref name="forceNoEscape"/>, the quote marks are escaped so the
    /// object can sit as a value inside another JSON text. Special characters in the texts are escaped, so no
    /// value can break the array.
    /// </summary>
    public virtual string FormatNestedData(IReadOnlyDictionary<string, string> data, bool forceNoEscape)
    {
        // For a = 1 the result is {"a":"1"} with forceNoEscape and {\"a\":\"1\"} without; numbers,
        // too, are sent as texts.
        var quote = forceNoEscape ? "\"" : "\\\"";
        return "{" + string.Join(",", data.Select(p => quote + JsonText(p.Key) + quote + ":" + quote + JsonText(p.Value) + quote)) + "}";
    }

    private static string JsonText(string value)
    {
        var quoted = Newtonsoft.Json.JsonConvert.ToString(value);
        // ToString puts quotes around the text; they are cut off because the caller adds its own.
        // A value a"b comes back as a\"b.
        return quoted[1..^1];
    }

    public virtual void InjectCommonData(Dictionary<string, string> eventData)
    {
        eventData[APP_ID_KEY] = _appId;
        eventData[APP_VERSION_KEY] = _version;
        eventData[PLATFORM_KEY] = _platform;
        // Raised before signing, so fields a listener adds here are signed too.
        CommonDataInjected?.Invoke(this, new VossarkCommonDataInjectedEventArgs(eventData));
    }

    public virtual void SignEventData(Dictionary<string, string> sourceData, Dictionary<string, string>? targetData)
    {
        // Without a target the signature goes into the source itself. It is computed before it is
        // stored, so it does not cover its own new value.
        var target = targetData ?? sourceData;
        target[SIGNATURE_KEY] = _authenticator.Sign(sourceData, _signingSecret);
        SignedEventData?.Invoke(this, new VossarkSignedEventDataEventArgs(sourceData, target));
    }
}
