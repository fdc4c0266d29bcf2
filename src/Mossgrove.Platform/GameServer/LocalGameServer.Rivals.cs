using Mossgrove.Engine;
using Newtonsoft.Json.Linq;

namespace Mossgrove.Platform;

public sealed partial class LocalGameServer
{
    /// <summary>Practice rivals put in each new cohort of a configured event leaderboard, beside the players who join.</summary>
    public const int RivalsPerCohort = 9;

    private static readonly string[] RivalNames =
    {
        "Bramble", "Thistle", "Clover", "Hazel", "Juniper", "Sorrel", "Willow", "Fennel", "Tansy", "Yarrow", "Poppy", "Rowan", "Mallow", "Briar",
    };

    private static readonly string[] RivalAvatars = { "FOX", "RABBIT", "OWL", "ROBIN", "FROG", "MOUSE", "BADGER", "DEER", "BEE", "SNAIL" };

    private sealed record Rival(string Id, string Name, string Avatar, double Pace, double Shape);

    /// <summary>
    /// A cohort's rivals, drawn from a generator seeded by the board, its run and the cohort, so that every player of
    /// that cohort meets the same ones on every device. Their scores are not stored: each is read off the run's clock.
    /// </summary>
    private static List<Rival> RivalsOf(string key, long cohort)
    {
        var random = new GameRandom(StableHash(key + "/" + cohort));
        var names = RivalNames.OrderBy(_ => random.NextUInt()).Take(RivalsPerCohort).ToList();
        return names.Select((name, i) => new Rival($"practice-{StableHash(key)}-{cohort}-{i}", name, RivalAvatars[random.NextUInt() % RivalAvatars.Length],
            0.15 + 0.85 * random.NextUInt() / uint.MaxValue, 0.7 + 0.8 * random.NextUInt() / uint.MaxValue)).ToList();
    }

    /// <summary>What a rival has reached by now: its final score scaled by how much of the run has passed.</summary>
    private static long RivalScore(Rival rival, EventBoardRules rules, long run, DateTime now)
    {
        var start = rules.StartOf(run);
        var progress = rules.Duration <= TimeSpan.Zero ? 1 : Math.Clamp((now - start).Ticks / (double)rules.Duration.Ticks, 0, 1);
        var final = rules.RivalLow + (rules.RivalHigh - rules.RivalLow) * rival.Pace;
        return (long)Math.Floor(final * Math.Pow(progress, rival.Shape));
    }

    private IEnumerable<JObject> RivalRows(string key, long cohort, EventBoardRules rules, long run) =>
        RivalsOf(key, cohort).Select(r => new JObject
        {
            ["id"] = r.Id,
            ["username"] = r.Name,
            ["score"] = RivalScore(r, rules, run, _now()),
            ["metadata"] = new JObject { ["practice"] = true, ["avatar"] = r.Avatar },
        });

    // FNV-1a: the same number for the same text in every process, unlike the runtime's string hash.
    private static int StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
            hash = (hash ^ c) * 16777619u;
        return unchecked((int)hash);
    }
}
