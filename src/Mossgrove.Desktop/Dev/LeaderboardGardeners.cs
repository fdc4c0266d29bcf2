using Mossgrove.Platform;
using Newtonsoft.Json;

namespace Mossgrove.Desktop;

/// <summary>
/// Fills the local server with other players on the win-streak board, each with a public profile, for the developer
/// screens and the tests: the local server itself invents no players.
/// </summary>
public static class LeaderboardGardeners
{
    private static readonly string[] Names = { "Bramble", "Thistle", "Clover", "Hazel", "Juniper", "Sorrel", "Willow", "Fennel", "Tansy", "Yarrow" };
    private static readonly string[] Avatars = { "FOX", "RABBIT", "OWL", "ROBIN", "FROG", "MOUSE", "BADGER", "DEER", "BEE", "SNAIL" };

    public static async Task AddAsync(LocalGameServer server, int count, string board = "global_win_streak_leaderboard")
    {
        var client = new Nakama.Client("http", "127.0.0.1", 7350, server.ServerKey, new LocalHttpAdapter(server), false);
        for (var i = 0; i < count; i++)
        {
            var session = await client.AuthenticateDeviceAsync($"gardener-{i:D3}-0123456789", null, true);
            await client.UpdateAccountAsync(session, Names[i % Names.Length] + (i + 1), null);
            await client.WriteLeaderboardRecordAsync(session, board, 5 + (count - i) * 3);
            var profile = JsonConvert.SerializeObject(new { AvatarName = Avatars[i % Avatars.Length], NameSet = true });
            await client.WriteStorageObjectsAsync(session, new[]
            {
                new Nakama.WriteStorageObject
                {
                    Collection = "stats", Key = "profile", Value = profile, PermissionRead = LocalGameServer.PublicRead, PermissionWrite = 1,
                },
            });
        }
    }
}
