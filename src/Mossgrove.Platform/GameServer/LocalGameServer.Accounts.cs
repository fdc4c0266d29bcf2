/*
 * Handles the accounts of the local server: sign-in by device id or test social token, session
 * renewal, profile reads and changes, social links, friends and deletion. Sign-in finds or creates
 * a row in the users table and, like a refresh, ends in Session, which issues both tokens. The
 * other requests start from a user id that is already known and read the database afresh each
 * time. A refused request throws a LocalServerError; a successful one returns compact JSON text,
 * which is "{}" when there is nothing to report.
 */
using System.Security.Cryptography;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Platform;

public sealed partial class LocalGameServer
{
    /// <summary>The test sign-in sheet hands out social tokens of this form; the server accepts no other.</summary>
    public const string TestTokenPrefix = "test-sign-in:";

    // A new account is named "User" and ten random digits. Random letters spell a blocked word in about one name in a
    // thousand (a run such as "fck"): the game's name filter then flags the name, and the new player is treated as one
    // whose name was refused.
    private const string Digits = "0123456789";

    /// <summary>
    /// Finds the account behind a device id or social token, and makes one only when create is
    /// true. An unknown provider is refused before anything is written.
    /// </summary>
    private string Authenticate(string provider, JToken? body, bool create)
    {
        string? user;
        var created = false;
        if (provider == "device")
        {
            var deviceId = Text(body, "id");
            if (deviceId.Length is < 10 or > 128)
                throw LocalServerError.Invalid("Device ID invalid, must be 10-128 bytes");
            user = Scalar<string?>("SELECT user_id FROM devices WHERE id = $id", ("$id", deviceId));
            if (user is null)
            {
                if (!create)
                    throw LocalServerError.Missing("User account not found");
                // The user comes first because the device row needs its id. A later sign-in with
                // the same device finds the account through that row.
                user = CreateUser(null, null);
                Execute("INSERT INTO devices (id, user_id, linked) VALUES ($id, $u, 0)", ("$id", deviceId), ("$u", user));
                created = true;
            }
        }
        else if (provider is "facebook" or "apple")
        {
            var socialId = SocialId(Text(body, "token"));
            // The provider is part of the column name, which SQL cannot take as a parameter; the
            // branch above lets only facebook and apple get here.
            user = Scalar<string?>($"SELECT id FROM users WHERE {provider}_id = $s", ("$s", socialId));
            if (user is null)
            {
                if (!create)
                    throw LocalServerError.Missing("User account not found");
                user = CreateUser(provider, socialId);
                created = true;
            }
        }
        else
            throw LocalServerError.Missing("Not found");
        return Session(user, created);
    }

    private string Refresh(string refreshToken)
    {
        var user = _tokens.Verify(refreshToken, LocalServerTokens.RefreshKind);
        // A token can still verify after its account is deleted, so the user's row must exist as
        // well.
        if (user is null || Scalar<long>("SELECT COUNT(*) FROM users WHERE id = $id", ("$id", user)) == 0)
            throw LocalServerError.Unauthorised("Refresh token invalid or expired");
        return Session(user, false);
    }

    private string Session(string user, bool created)
    {
        // The name is read at each issue, so the first tokens after a rename carry the new one.
        var name = Scalar<string>("SELECT username FROM users WHERE id = $id", ("$id", user));
        return new JObject
        {
            ["created"] = created,
            ["token"] = _tokens.Issue(LocalServerTokens.AuthKind, user, name),
            ["refresh_token"] = _tokens.Issue(LocalServerTokens.RefreshKind, user, name),
        }.ToString(Newtonsoft.Json.Formatting.None);
    }

    private string CreateUser(string? provider, string? socialId)
    {
        // The id is a random GUID, while the name is drawn again until no other user has it.
        var id = Guid.NewGuid().ToString();
        string name;
        do
            name = "User" + RandomNumberGenerator.GetString(Digits, 10);
        while (Scalar<long>("SELECT COUNT(*) FROM users WHERE username = $n", ("$n", name)) > 0);
        // With a provider the statement gains one more column and value: "apple" fills apple_id
        // too. Without one both pieces are empty and no social id is set. The display name starts
        // empty.
        Execute($"INSERT INTO users (id, username, display_name, create_time{(provider is null ? "" : $", {provider}_id")}) " +
                $"VALUES ($id, $n, '', $t{(provider is null ? "" : ", $s")})", ("$id", id), ("$n", name), ("$t", Stamp()), ("$s", socialId));
        return id;
    }

    /// <summary>The social id a test token stands for; any other token is refused as a real provider would refuse it.</summary>
    private static string SocialId(string token)
    {
        // The length test refuses the bare prefix, which would otherwise give an empty id shared
        // by everyone who sent it. "test-sign-in:42" passes and gives "42".
        if (!token.StartsWith(TestTokenPrefix, StringComparison.Ordinal) || token.Length == TestTokenPrefix.Length)
            throw LocalServerError.Unauthorised("Could not verify the sign-in token");
        return token[TestTokenPrefix.Length..];
    }

    private string Account(string user)
    {
        // The columns are read by position below, so their order here must match the indexes 0 to
        // 4. An unlinked social id is NULL and goes out as an empty string.
        using var cmd = Command("SELECT username, display_name, create_time, facebook_id, apple_id FROM users WHERE id = $id", null, ("$id", user));
        using var row = cmd.ExecuteReader();
        row.Read();
        var account = new JObject
        {
            ["user"] = new JObject
            {
                ["id"] = user,
                ["username"] = row.GetString(0),
                ["display_name"] = row.GetString(1),
                ["create_time"] = row.GetString(2),
                ["facebook_id"] = row.IsDBNull(3) ? "" : row.GetString(3),
                ["apple_id"] = row.IsDBNull(4) ? "" : row.GetString(4),
            },
            ["devices"] = new JArray(Devices(user).Select(d => new JObject { ["id"] = d })),
        };
        return account.ToString(Newtonsoft.Json.Formatting.None);
    }

    private List<string> Devices(string user)
    {
        // Sorting by rowid lists the devices in the order they were added.
        using var cmd = Command("SELECT id FROM devices WHERE user_id = $u ORDER BY rowid", null, ("$u", user));
        using var rows = cmd.ExecuteReader();
        var ids = new List<string>();
        while (rows.Read())
            ids.Add(rows.GetString(0));
        return ids;
    }

    /// <summary>
    /// Changes only the fields the body carries. An empty username is refused, while an empty
    /// display name is stored and so clears the old one.
    /// </summary>
    private string UpdateAccount(string user, JToken? body)
    {
        var name = (string?)body?["username"];
        if (name is not null)
        {
            // The name is checked before either update, so a refused name leaves the display name
            // unchanged too.
            if (name.Length is 0 or > 128 || name.Any(char.IsWhiteSpace) || name.Any(char.IsControl))
                throw LocalServerError.Invalid("Username invalid, no spaces or control characters allowed");
            // Players may send their own current name again: the owner found is then the same
            // user, and only another user's name is refused.
            var owner = Scalar<string?>("SELECT id FROM users WHERE username = $n", ("$n", name));
            if (owner is not null && owner != user)
                throw LocalServerError.Taken("Username is already in use");
            Execute("UPDATE users SET username = $n WHERE id = $id", ("$n", name), ("$id", user));
        }
        if ((string?)body?["display_name"] is { } display)
            Execute("UPDATE users SET display_name = $d WHERE id = $id", ("$d", display), ("$id", user));
        return "{}";
    }

    /// <summary>
    /// Ties a social id to an existing account, so that a later sign-in with the same token finds
    /// it. The provider must be facebook or apple, since it names the column.
    /// </summary>
    private string Link(string user, string provider, string token)
    {
        var socialId = SocialId(token);
        var owner = Scalar<string?>($"SELECT id FROM users WHERE {provider}_id = $s", ("$s", socialId));
        // Linking the same id twice succeeds without a write, so a repeated request does no harm.
        if (owner == user)
            return "{}";
        if (owner is not null)
            throw LocalServerError.Taken("Social ID is already in use");
        // This replaces any earlier id of the same provider on this account; the old id then leads
        // to no account.
        Execute($"UPDATE users SET {provider}_id = $s WHERE id = $id", ("$s", socialId), ("$id", user));
        return "{}";
    }

    /// <summary>
    /// Friends, as the test Facebook sign-in knows them: every other player signed in with it is a mutual friend
    /// (state 0) of a player signed in with it. Nobody else has friends here.
    /// </summary>
    private string Friends(string user, Dictionary<string, List<string>> query)
    {
        var friends = new JArray();
        // A request without a state counts as state 0, the only one that can return anyone.
        var wanted = query.TryGetValue("state", out var state) ? state[0] : "0";
        // The limit is brought into range, not refused: 0 becomes 1, 5000 becomes 1000, and a
        // missing or unreadable one gives 1000.
        var limit = query.TryGetValue("limit", out var l) && int.TryParse(l[0], out var n) ? Math.Clamp(n, 1, 1000) : 1000;
        if (wanted == "0" && Scalar<string?>("SELECT facebook_id FROM users WHERE id = $id", ("$id", user)) is not null)
        {
            using var cmd = Command("SELECT id, username FROM users WHERE facebook_id IS NOT NULL AND id <> $id ORDER BY username LIMIT $n", null,
                ("$id", user), ("$n", limit));
            using var rows = cmd.ExecuteReader();
            while (rows.Read())
                friends.Add(new JObject { ["user"] = new JObject { ["id"] = rows.GetString(0), ["username"] = rows.GetString(1) }, ["state"] = 0 });
        }
        return new JObject { ["friends"] = friends }.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>
    /// Clears the provider's column, which frees the social id for another account. It succeeds as
    /// well when nothing was linked.
    /// </summary>
    private string Unlink(string user, string provider)
    {
        Execute($"UPDATE users SET {provider}_id = NULL WHERE id = $id", ("$id", user));
        return "{}";
    }

    /// <summary>Removes the account with everything it owns, in one transaction; its tokens stop working at once.</summary>
    private string DeleteAccount(string user)
    {
        // If a delete throws, the transaction is disposed without a commit and rolls back, so no
        // half-removed account remains.
        using var tx = _db.BeginTransaction();
        // Each entry is a table with the column that holds the player's id, and completes the
        // statement below. A new table with rows per player needs an entry here, or its rows
        // outlive the account.
        foreach (var table in new[] { "devices WHERE user_id", "storage WHERE user_id", "records WHERE owner_id", "event_scores WHERE owner_id", "users WHERE id" })
        {
            using var cmd = Command($"DELETE FROM {table} = $u", tx, ("$u", user));
            cmd.ExecuteNonQuery();
        }
        tx.Commit();
        return "{}";
    }
}
