using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Platform;

/// <summary>
/// Signed session tokens of the local server: three base64url parts, the middle one the claims, the last an
/// HMAC-SHA256 over the first two. A token is good only with a valid signature, its own kind, an expiry ahead and
/// the server's current session generation: forgetting the sessions, as a server restart does, refuses all earlier ones.
/// </summary>
public sealed class LocalServerTokens(byte[] signingKey, Func<DateTime> now)
{
    private long _generation;

    /// <summary>Every token issued so far is refused from now on.</summary>
    public void ForgetAll() => Interlocked.Increment(ref _generation);

    public const string AuthKind = "auth";
    public const string RefreshKind = "refresh";

    public static readonly TimeSpan AuthLifetime = TimeSpan.FromHours(2);
    public static readonly TimeSpan RefreshLifetime = TimeSpan.FromDays(7);

    private static readonly string Header = Encode("{\"alg\":\"HS256\",\"typ\":\"JWT\"}");

    public string Issue(string kind, string userId, string username)
    {
        var issued = new DateTimeOffset(now()).ToUnixTimeSeconds();
        var lifetime = kind == AuthKind ? AuthLifetime : RefreshLifetime;
        var claims = new JObject
        {
            ["tid"] = Convert.ToHexString(RandomNumberGenerator.GetBytes(8)),
            ["knd"] = kind,
            ["uid"] = userId,
            ["usn"] = username,
            ["iat"] = issued,
            ["exp"] = issued + (long)lifetime.TotalSeconds,
            ["vrs"] = new JObject(),
            ["gen"] = Interlocked.Read(ref _generation),
        };
        var body = Header + "." + Encode(claims.ToString(Newtonsoft.Json.Formatting.None));
        return body + "." + Sign(body);
    }

    /// <summary>The token's user id, or null when it is forged, of another kind or expired.</summary>
    public string? Verify(string? token, string kind)
    {
        var parts = token?.Split('.');
        if (parts is not { Length: 3 })
            return null;
        var expected = Encoding.ASCII.GetBytes(Sign(parts[0] + "." + parts[1]));
        if (!CryptographicOperations.FixedTimeEquals(expected, Encoding.ASCII.GetBytes(parts[2])))
            return null;
        try
        {
            var claims = JObject.Parse(Encoding.UTF8.GetString(Decode(parts[1])));
            if ((string?)claims["knd"] != kind || ((long?)claims["gen"] ?? 0) != Interlocked.Read(ref _generation))
                return null;
            var expiry = DateTimeOffset.FromUnixTimeSeconds((long)claims["exp"]!).UtcDateTime;
            return expiry > now() ? (string?)claims["uid"] : null;
        }
        catch (Exception e) when (e is FormatException or Newtonsoft.Json.JsonException or ArgumentException or InvalidCastException)
        {
            return null;
        }
    }

    private string Sign(string body) => Encode(HMACSHA256.HashData(signingKey, Encoding.ASCII.GetBytes(body)));

    private static string Encode(string text) => Encode(Encoding.UTF8.GetBytes(text));

    private static string Encode(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static byte[] Decode(string text)
    {
        var s = text.Replace('-', '+').Replace('_', '/');
        return Convert.FromBase64String(s.PadRight(s.Length + (4 - s.Length % 4) % 4, '='));
    }
}
