using System.Security.Cryptography;
using System.Text;

namespace Mossgrove.Analytics;

/// <summary>
/// The payload signature: the pairs in ordinal key order, each "key=escaped value", joined by "&amp;", with the
/// secret appended; HMAC-SHA1 keyed with the secret, in Base64.
/// </summary>
public sealed class VossarkAuthenticator
{
    public string Sign(IReadOnlyDictionary<string, string> data, string secret)
    {
        var text = SignedText(data) + secret;
        var digest = HMACSHA1.HashData(Encoding.ASCII.GetBytes(secret), Encoding.ASCII.GetBytes(text));
        return Convert.ToBase64String(digest);
    }

    /// <summary>The text that is signed, before the secret.</summary>
    public static string SignedText(IReadOnlyDictionary<string, string> data) =>
        string.Join("&", data.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + "=" + EscapeString(p.Value)));

    /// <summary>UTF-8 bytes; letters, digits, "-", "." and "_" stay, a space is "+", every other byte "%XX" in upper-case hex.</summary>
    public static string EscapeString(string? value)
    {
        if (string.IsNullOrEmpty(value))
            return "";
        var text = new StringBuilder(value.Length);
        foreach (var b in Encoding.UTF8.GetBytes(value))
        {
            var c = (char)b;
            if (c is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '0' and <= '9' or '-' or '.' or '_')
                text.Append(c);
            else if (c == ' ')
                text.Append('+');
            else
                text.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }
}
