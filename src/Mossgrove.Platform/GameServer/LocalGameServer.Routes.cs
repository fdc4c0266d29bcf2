/*
 * Answers one client request against the local database, choosing the check by path before any
 * handler runs. Procedure calls with an http_key in the query need that key, sign-in and refresh
 * need the server key, and what remains needs a bearer token that resolves to a user id. That id
 * is then passed to the handlers, so they act for the token's owner and not for a user named in
 * the request. A refusal is thrown as an API error, while a normal return is the JSON answer.
 */
using System.Text;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Platform;

public sealed partial class LocalGameServer
{
    /// <summary>Answers one request of the client as the network server would: a JSON text, or an API error.</summary>
    internal string Handle(string method, Uri uri, IDictionary<string, string> headers, byte[]? body)
    {
        var path = uri.AbsolutePath;
        var query = Query(uri);
        // An empty body becomes null, which Text reads as empty strings and the storage methods as
        // an empty batch.
        var json = body is { Length: > 0 } ? JToken.Parse(Encoding.UTF8.GetString(body)) : null;
        // Held for the whole request, so requests run one at a time over the single connection and
        // the write sequence.
        lock (_gate)
        {
            // Without an http_key the same path falls through to the session check and SessionRpc.
            // Indexing keys[0] is in range because Query creates a list only to add a value to it.
            if (path.StartsWith("/v2/rpc/", StringComparison.Ordinal) && query.TryGetValue("http_key", out var keys))
            {
                if (keys[0] != HttpKey)
                    throw LocalServerError.Unauthorised("Invalid HTTP key");
                return KeyedRpc(path["/v2/rpc/".Length..]);
            }
            // Must come before RequireSession, since a client that is signing in has no auth token
            // yet.
            if (path.StartsWith("/v2/account/authenticate/", StringComparison.Ordinal) || path == "/v2/account/session/refresh")
            {
                RequireServerKey(headers);
                return path == "/v2/account/session/refresh"
                    ? Refresh(Text(json, "token"))
                    : Authenticate(path["/v2/account/authenticate/".Length..], json, Flag(query, "create"));
            }
            var user = RequireSession(headers);
            // Arms are tried from the top. Procedure calls match on the path alone, whatever the
            // method. The leaderboard id is unescaped because AbsolutePath keeps percent escapes.
            return (method, path) switch
            {
                ("GET", "/v2/account") => Account(user),
                ("PUT", "/v2/account") => UpdateAccount(user, json),
                ("POST", "/v2/account/link/facebook") => Link(user, "facebook", Text(json, "token")),
                ("POST", "/v2/account/link/apple") => Link(user, "apple", Text(json, "token")),
                ("POST", "/v2/account/unlink/facebook") => Unlink(user, "facebook"),
                ("POST", "/v2/account/unlink/apple") => Unlink(user, "apple"),
                ("POST", "/v2/storage") => ReadObjects(user, json),
                ("PUT", "/v2/storage") => WriteObjects(user, json),
                ("PUT", "/v2/storage/delete") => DeleteObjects(user, json),
                ("GET", "/v2/friend") => Friends(user, query),
                _ when path.StartsWith("/v2/rpc/", StringComparison.Ordinal) => SessionRpc(user, path["/v2/rpc/".Length..], json),
                ("POST", _) when path.StartsWith("/v2/leaderboard/", StringComparison.Ordinal) =>
                    WriteRecord(user, Uri.UnescapeDataString(path["/v2/leaderboard/".Length..]), json),
                ("GET", _) when path.StartsWith("/v2/leaderboard/", StringComparison.Ordinal) => ListRecords(path, query),
                _ => throw LocalServerError.Missing("Not found"),
            };
        }
    }

    private void RequireServerKey(IDictionary<string, string> headers)
    {
        // Basic credentials with the key as user name and no password: the key "abc" is sent as
        // "abc:" in base64, "Basic YWJjOg==".
        var expected = "Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes(ServerKey + ":"));
        if (!headers.TryGetValue("Authorization", out var given) || given != expected)
            throw LocalServerError.Unauthorised("Server key invalid");
    }

    private string RequireSession(IDictionary<string, string> headers)
    {
        headers.TryGetValue("Authorization", out var given);
        // A missing header or another scheme gives a null token, which Verify answers with null; 7
        // is the length of "Bearer ".
        var token = given is not null && given.StartsWith("Bearer ", StringComparison.Ordinal) ? given[7..] : null;
        var user = _tokens.Verify(token, LocalServerTokens.AuthKind);
        // A token of a deleted account is as good as none.
        if (user is null || Scalar<long>("SELECT COUNT(*) FROM users WHERE id = $id", ("$id", user)) == 0)
            throw LocalServerError.Unauthorised("Auth token invalid");
        return user;
    }

    /// <summary>Whether a realtime connection with this auth token may open.</summary>
    internal bool IsSessionValid(string token)
    {
        // The socket adapter calls this directly and not through Handle, so it takes the lock
        // itself.
        lock (_gate)
        {
            var user = _tokens.Verify(token, LocalServerTokens.AuthKind);
            return user is not null && Scalar<long>("SELECT COUNT(*) FROM users WHERE id = $id", ("$id", user)) > 0;
        }
    }

    /// <summary>
    /// Keeps repeated names in order: "?a=1&amp;a=2&amp;b" gives a = ["1", "2"] and b = [""].
    /// </summary>
    private static Dictionary<string, List<string>> Query(Uri uri)
    {
        var result = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var pair in uri.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var at = pair.IndexOf('=');
            var key = Uri.UnescapeDataString(at < 0 ? pair : pair[..at]);
            // Plus signs become spaces before unescaping, so an escaped plus survives: "x+y%2Bz"
            // reads as "x y+z".
            var value = at < 0 ? "" : Uri.UnescapeDataString(pair[(at + 1)..].Replace('+', ' '));
            if (!result.TryGetValue(key, out var list))
                result[key] = list = new List<string>();
            list.Add(value);
        }
        return result;
    }

    /// <summary>
    /// Only the first value counts, and anything but "true" in some letter case, such as "1", is
    /// false.
    /// </summary>
    private static bool Flag(Dictionary<string, List<string>> query, string name) =>
        query.TryGetValue(name, out var v) && string.Equals(v[0], "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// No user is known here, so procedures that act on an account exist only in SessionRpc.
    /// </summary>
    private string KeyedRpc(string id) => id switch
    {
        "healthcheck" => Rpc(id, "{\"success\":true}"),
        _ => throw LocalServerError.Missing("RPC function not found"),
    };

    private string SessionRpc(string user, string id, JToken? payload) => id switch
    {
        "healthcheck" => Rpc(id, "{\"success\":true}"),
        "delete_account" => Rpc(id, DeleteAccount(user)),
        _ when id.StartsWith(EventLeaderboardRpc.Prefix, StringComparison.Ordinal) => Rpc(id, EventLeaderboard(user, id, payload)),
        _ => throw LocalServerError.Missing("RPC function not found"),
    };

    /// <summary>
    /// The payload is JSON text carried as a string, so it is escaped inside the answer and the
    /// client parses it a second time.
    /// </summary>
    private static string Rpc(string id, string payload) => new JObject { ["id"] = id, ["payload"] = payload }.ToString(Newtonsoft.Json.Formatting.None);
}
