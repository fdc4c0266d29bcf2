/*
 * Holds the lookup tables that CollectionEventContent uses to complete the goal and reward
 * entries. Goals map to sprite paths, and their name keys are computed by GoalNameKey:
 * "CompleteLevels" becomes "goal_completelevels", with no separator between the words.
 * Lower-casing is culture-invariant, so "IceMachines" gives the same key on a device set to
 * Turkish. Rewards map straight to name keys, as their icons are chosen elsewhere.
 */
using Mossgrove.Match3;

namespace Mossgrove.Events;

/// <summary>The pictures and string keys of every goal an event can follow and every reward it can give.</summary>
public static class EventContentArt
{
    /// <summary>
    /// Paths are written out because they cannot be derived from the member names: ColoredCrates
    /// uses "obstacles/gummy_crate_goal". Unknown has an entry too, sharing the red piece, so an
    /// entry of that type is filled like the others instead of being passed over. The indexer
    /// syntax accepts a repeated key without an error and keeps the last value, so check for an
    /// existing line before adding one.
    /// </summary>
    public static readonly IReadOnlyDictionary<Match3EventGoalTypes, string> Match3Goals = new Dictionary<Match3EventGoalTypes, string>
    {
        [Match3EventGoalTypes.Unknown] = "pieces/red",
        [Match3EventGoalTypes.RedGems] = "pieces/red",
        [Match3EventGoalTypes.BlueGems] = "pieces/blue",
        [Match3EventGoalTypes.GreenGems] = "pieces/green",
        [Match3EventGoalTypes.YellowGems] = "pieces/yellow",
        [Match3EventGoalTypes.PurpleGems] = "pieces/purple",
        [Match3EventGoalTypes.HelicoptersMade] = "powerups/helicopter",
        [Match3EventGoalTypes.RocketsMade] = "powerups/rocket_vertical",
        [Match3EventGoalTypes.BombsMade] = "powerups/bomb",
        [Match3EventGoalTypes.DiscoBallsMade] = "powerups/disco",
        [Match3EventGoalTypes.CombosMade] = "goals/combo",
        [Match3EventGoalTypes.Crates] = "obstacles/crate_goal",
        [Match3EventGoalTypes.Grass] = "obstacles/grass_goal",
        [Match3EventGoalTypes.Cupboards] = "obstacles/cupboard_goal",
        [Match3EventGoalTypes.Mailboxes] = "obstacles/mailbox_goal",
        [Match3EventGoalTypes.Balloons] = "obstacles/balloon_goal",
        [Match3EventGoalTypes.Potions] = "obstacles/potions_goal",
        [Match3EventGoalTypes.Vases] = "obstacles/vase_goal",
        [Match3EventGoalTypes.OwlStatues] = "obstacles/owl_statue_goal",
        [Match3EventGoalTypes.Bushes] = "obstacles/bush_goal",
        [Match3EventGoalTypes.Honey] = "obstacles/honey_goal",
        [Match3EventGoalTypes.Safes] = "obstacles/safe_goal",
        [Match3EventGoalTypes.Ducks] = "obstacles/duck_goal",
        [Match3EventGoalTypes.BigDucks] = "obstacles/big_duck_goal",
        [Match3EventGoalTypes.PiggyBanks] = "obstacles/piggy_bank_goal",
        [Match3EventGoalTypes.Oysters] = "obstacles/oyster_goal",
        [Match3EventGoalTypes.ColoredCrates] = "obstacles/gummy_crate_goal",
        [Match3EventGoalTypes.IceMachines] = "obstacles/ice_machine_goal",
        [Match3EventGoalTypes.Curtains] = "obstacles/curtain_goal",
        [Match3EventGoalTypes.Bubbles] = "goals/bubbles",
    };

    /// <summary>
    /// Kept apart from the match-3 goals because the two sets are separate enums, and each list of
    /// blueprint entries is parsed against its own. A goal added to this enum needs a line here, or
    /// its entry is left without the icon and the name.
    /// </summary>
    public static readonly IReadOnlyDictionary<DefaultEventGoalTypes, string> DefaultGoals = new Dictionary<DefaultEventGoalTypes, string>
    {
        [DefaultEventGoalTypes.CompleteLevels] = "goals/complete_levels",
        [DefaultEventGoalTypes.WatchAds] = "goals/watch_ads",
    };

    /// <summary>The string key of a goal's name: "goal_" and the goal's name in lower case.</summary>
    public static string GoalNameKey(string goal) => "goal_" + goal.ToLowerInvariant();

    /// <summary>
    /// These keys do not follow the member names closely enough to be computed: x2Multiplier uses
    /// "reward_name_x2" and Currency_3 uses "reward_name_tokens". Fixed and infinite forms of a
    /// reward have separate keys. None has no line, so FillRewards leaves the name of such an entry
    /// untouched.
    /// </summary>
    public static readonly IReadOnlyDictionary<EventRewardType, string> RewardNames = new Dictionary<EventRewardType, string>
    {
        [EventRewardType.Coins] = "reward_name_coins",
        [EventRewardType.Lives] = "reward_name_lives",
        [EventRewardType.InfiniteLives] = "reward_name_infinite_lives",
        [EventRewardType.Rockets] = "reward_name_rockets",
        [EventRewardType.InfiniteRockets] = "reward_name_infinite_rockets",
        [EventRewardType.Bombs] = "reward_name_bombs",
        [EventRewardType.InfiniteBombs] = "reward_name_infinite_bombs",
        [EventRewardType.DiscoBalls] = "reward_name_disco_balls",
        [EventRewardType.InfiniteDiscoBalls] = "reward_name_infinite_disco_balls",
        [EventRewardType.Hammers] = "reward_name_hammers",
        [EventRewardType.HorizontalSweepers] = "reward_name_horizontal_sweepers",
        [EventRewardType.VerticalSweepers] = "reward_name_vertical_sweepers",
        [EventRewardType.Shufflers] = "reward_name_shufflers",
        [EventRewardType.x2Multiplier] = "reward_name_x2",
        [EventRewardType.GreenCash] = "reward_name_green_cash",
        [EventRewardType.IdleSkin] = "reward_name_idle_skin",
        [EventRewardType.Custom] = "reward_name_custom",
        [EventRewardType.ExtraMaxLives] = "reward_name_extra_max_lives",
        [EventRewardType.Currency_3] = "reward_name_tokens",
    };
}
