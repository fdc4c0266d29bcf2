/*
 * Guards the idle map's businesses against edits that would break players' records, pictures or
 * progress. Check passes the shipped map and config to Problems, which first compares the two
 * lists of names, then walks each business down through its slots to its skins. After that it
 * tests the first purchase, and last it compares every slot in ShippedOrder with the slot as now
 * built. Problems takes its map and config as arguments, so it can also be run on others.
 */
using Mossgrove.Engine;
using Mossgrove.Idle;

namespace Mossgrove.Core;

/// <summary>
/// The grove's businesses as players' records and the loaders rely on them: names that make storage keys, each
/// option's picture and display name, four timed rewards, skins enough to open each business and reach its last
/// level, and the options of every slot in their shipped order, since a record stores the selected option by its
/// number: a new option goes at the end of its slot, and none is removed or moved.
/// </summary>
public sealed class IdleMapRule : IContentRule
{
    public const string File = "src/Mossgrove.Game/Idle/IdleMapContent.Businesses.cs";

    /// <summary>Each slot's options as first shipped, "business_slot: option option …"; a slot may only grow at its end.</summary>
    public static readonly IReadOnlyList<string> ShippedOrder = new[]
    {
        "teahouse_sign: leaf teapot lantern frostlantern",
        "teahouse_table: bench parasol snowtable",
        "bakery_awning: striped scalloped",
        "bakery_display: loaves cake gingerhouse",
        "flowerstall_cart: barrow wagon",
        "flowerstall_bouquet: tulips sunflowers winterroses",
        "beehive_hive: skep boxhive frosthive",
        "beehive_stand: jars dipper",
        "seednursery_glasshouse: cloche greenhouse icepalace",
        "seednursery_pots: seedlings sapling",
    };

    public string Name => "the idle map's names, pictures, rewards and points hold, and no slot reorders its shipped options";

    public IEnumerable<ContentProblem> Check(ShippedContent content) => Problems(IdleMapContent.Businesses, IdleGameConfig.Shipped);

    public static IEnumerable<ContentProblem> Problems(IReadOnlyList<IdleMapContent.BusinessEntry> businesses, IdleGameConfig config)
    {
        // The order counts as well as the names: the same businesses listed in another order fail.
        if (!businesses.Select(b => b.Name).SequenceEqual(config.AllBusinessNames))
            yield return new ContentProblem(File, "Businesses", "the config's business names are not the map's, in its order");
        foreach (var name in businesses.GroupBy(b => b.Name).Where(g => g.Count() > 1).Select(g => g.Key))
            yield return new ContentProblem(File, name, "names two businesses");
        // The requirements are added up, as each level asks for points of its own: steps of 2, 3
        // and 5 would need 10 in all. Each business is held to this total below.
        var needed = config.UpgradeRequirements.Sum(r => r.DecorationsPoints);
        foreach (var business in businesses)
        {
            var at = business.Name;
            // Names are joined with underscores into keys such as teahouse_sign, so a name may not
            // hold an underscore itself.
            if (!IsKeyName(business.Name))
                yield return new ContentProblem(File, at, "a business's name must be lower-case letters, as its storage key is made of it");
            if (!Art.Has(IdleArt.Building(business.Name)))
                yield return new ContentProblem(File, at, "has no picture " + IdleArt.Building(business.Name));
            if (business.Rewards.Count != 4)
                yield return new ContentProblem(File, at + ".Rewards", $"has {business.Rewards.Count} rewards, not one for each of its 4 levels");
            foreach (var reward in business.Rewards.Where(r => r.HoursPerSpawn is < 0.01f or > 24))
                yield return new ContentProblem(File, at + ".Rewards", $"a reward every {reward.HoursPerSpawn} hours is outside 0.01 to 24");
            if (business.Slots.Count == 0)
                yield return new ContentProblem(File, at, "has no slot to decorate");
            foreach (var slot in business.Slots)
            {
                if (!IsKeyName(slot.Name))
                    yield return new ContentProblem(File, at + "." + slot.Name, "a slot's name must be lower-case letters");
                foreach (var skin in slot.Skins)
                {
                    var field = $"{at}.{slot.Name}.{skin.Name}";
                    if (!IsKeyName(skin.Name))
                        yield return new ContentProblem(File, field, "an option's name must be lower-case letters");
                    if (skin.Points <= 0)
                        yield return new ContentProblem(File, field, "gives no points");
                    if (!Art.Has(IdleArt.Skin(business.Name, slot.Name, skin.Name)))
                        yield return new ContentProblem(File, field, "has no picture " + IdleArt.Skin(business.Name, slot.Name, skin.Name));
                    // For the option leaf of the teahouse's sign, the key is the config's prefix
                    // followed by teahouse_sign_leaf.
                    var key = config.SkinDisplayNameEntryKeyPrefix + $"{business.Name}_{slot.Name}_{skin.Name}";
                    var strings = $"assets/strings/en/{IdleMapContent.NameTable}.json";
                    // The display name stands both in the map and in the English strings, and the
                    // two must be equal. Presence is tested first, so a missing string gives one
                    // problem and not a mismatch too.
                    if (!Strings.Has(IdleMapContent.NameTable, key))
                        yield return new ContentProblem(strings, key, "is missing");
                    else if (Strings.Get(IdleMapContent.NameTable, key) != skin.DisplayName)
                        yield return new ContentProblem(strings, key, $"says \"{Strings.Get(IdleMapContent.NameTable, key)}\" where the map says \"{skin.DisplayName}\"");
                }
            }
            // Counts every option of every slot, so this asks whether a player who owns them all
            // can reach the last level.
            if (business.Slots.SelectMany(s => s.Skins).Sum(s => s.Points) < needed)
                yield return new ContentProblem(File, at, $"its skins give fewer than the {needed} points its last level needs");
        }
        // Looks only at the first option of the first slot of the first business. An empty map or
        // a config without requirements skips the test, which also keeps the index 0 below in
        // range.
        if (businesses.FirstOrDefault()?.Slots.FirstOrDefault()?.Skins.FirstOrDefault() is { } first
            && config.UpgradeRequirements.Count > 0 && first.Points < config.UpgradeRequirements[0].DecorationsPoints)
            yield return new ContentProblem(File, businesses[0].Name, "its first option is not enough to open it, as the first lesson buys it");
        // Maps each business_slot key to its option names in their present order. The keys must be
        // unique, as ToDictionary throws on a repeated one.
        var built = businesses.SelectMany(b => b.Slots.Select(s => (Key: $"{b.Name}_{s.Name}", Options: s.Skins.Select(k => k.Name).ToList()))).ToDictionary(s => s.Key, s => s.Options);
        foreach (var shipped in ShippedOrder)
        {
            // The line "bakery_awning: striped scalloped" gives the key bakery_awning and the
            // options striped and scalloped; the space after the colon leaves an empty entry,
            // which the split drops.
            var key = shipped[..shipped.IndexOf(':')];
            var options = shipped[(key.Length + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (!built.TryGetValue(key, out var now))
                yield return new ContentProblem(File, key, "a shipped slot is gone; players' records name it");
            else if (now.Count < options.Length || !now.Take(options.Length).SequenceEqual(options))
                yield return new ContentProblem(File, key, $"its options must start with {string.Join(" ", options)} as shipped, not {string.Join(" ", now)}");
        }
    }

    /// <summary>
    /// The length is tested because All is true for an empty name. So snowtable passes, while
    /// snow_table, Snowtable and an empty name fail.
    /// </summary>
    private static bool IsKeyName(string name) => name.Length > 0 && name.All(c => c is >= 'a' and <= 'z');
}
