using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Platform;
using Mossgrove.UI;

namespace Mossgrove.Shop;

/// <summary>
/// What a product gives, a line per payout, worded from the catalogue's payouts themselves so that the card and the
/// purchase can never disagree.
/// </summary>
public static class BundleContents
{
    public sealed record Line(string Icon, string Text);

    /// <summary>Draws one line into its row: the icon at the row's left, the words from <paramref name="textLeft"/> on; returns the words.</summary>
    public static Label DrawLine(SceneNode row, Line line, float iconSize, float textLeft, float size)
    {
        var icon = Kit.Image(row, "Icon", line.Icon, new Point2(iconSize, iconSize), ImageType.Simple);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Box.AnchorAt(new Point2(0, 0.5f));
        icon.Box.Pivot = new Point2(0, 0.5f);
        icon.Box.AnchoredPosition = Point2.Zero;
        var text = Kit.Label(row, line.Text, size, Rgba.Clear, UiStyle.TextDark);
        text.Alignment = UiAlignment.Left;
        text.Box.Stretch(textLeft, 0, 0, 0);
        return text;
    }

    /// <summary>
    /// The lines of a shipped product; none for an unknown one. A payout of an event's offer names only the event that
    /// pays it: its lines are what the event's step sold as this product gives, and none when no event sells it.
    /// </summary>
    public static IReadOnlyList<Line> Of(string productId) =>
        IAPProductCatalog.LoadDefault().FirstOrDefault(c => c.Id == productId) is { } item
            ? item.Payouts.SelectMany(p => p.Type == nameof(PayoutType.Other)
                ? OfferRewards(p.Subtype, productId).Select(Describe)
                : new[] { Describe(p.Subtype, (int)p.Quantity) }).ToList()
            : Array.Empty<Line>();

    /// <summary>
    /// The one line of a product whose name does not say what it gives (the Coin Sale's 6,000 coins, the Booster Pack's
    /// boosters); none for a product named by its count ("1,000 Coins") or in the line's own words, or with more lines.
    /// </summary>
    public static Line? Untold(string productId)
    {
        if (IAPProductCatalog.LoadDefault().FirstOrDefault(c => c.Id == productId) is not { Payouts: [var payout] } item
            || payout.Type == nameof(PayoutType.Other))
            return null;
        var line = Describe(payout.Subtype, (int)payout.Quantity);
        var said = item.Title.Contains(((int)payout.Quantity).ToString("N0", CultureInfo.InvariantCulture), StringComparison.Ordinal)
            || string.Equals(item.Title, line.Text, StringComparison.OrdinalIgnoreCase);
        return said ? null : line;
    }

    /// <summary>
    /// The rewards of the offer step that sells the product, in the event that the purchase pays out to (by its payout's
    /// subtype): the running one's definition first, as a remote change may have given it, else the one the game loaded.
    /// </summary>
    public static IReadOnlyList<EventRewardParameter> OfferRewards(string iapId, string productId)
    {
        var events = EventManager.Instance;
        var definitions = new[] { events?.GetEventOrganizerByIapID(iapId)?.BaseEventData }
            .Concat(events?.LocalEvents.Where(d => d?.IapID == iapId) ?? Enumerable.Empty<BaseEventDataBlueprint?>());
        foreach (var definition in definitions)
            if (definition?.BaseEventSteps.OfType<IAPEventStepData>().FirstOrDefault(s => s.ProductID == productId) is { } step)
                return step.StepRewards;
        return Array.Empty<EventRewardParameter>();
    }

    /// <summary>An event reward in the same words as the catalogue's payouts.</summary>
    public static Line Describe(EventRewardParameter reward)
    {
        var q = reward.RewardQuantity;
        string Count(string one, string many) => q.ToString("N0", CultureInfo.InvariantCulture) + " " + (q == 1 ? one : many);
        var icon = BaseEventRewardIcon.SpriteOf(reward);
        return reward.EventReward switch
        {
            EventRewardType.Coins => Describe(IAPProductSubtypes.SUBTYPE_COINS, q),
            EventRewardType.Lives => Describe(IAPProductSubtypes.SUBTYPE_LIVES, q),
            EventRewardType.InfiniteLives => Describe(IAPProductSubtypes.SUBTYPE_INFINITELIVES, q),
            EventRewardType.Rockets => new(icon, Count("rocket", "rockets")),
            EventRewardType.Bombs => new(icon, Count("bomb", "bombs")),
            EventRewardType.DiscoBalls => new(icon, Count("rainbow ball", "rainbow balls")),
            EventRewardType.InfiniteRockets => new(icon, "Free rockets for " + Duration(q)),
            EventRewardType.InfiniteBombs => new(icon, "Free bombs for " + Duration(q)),
            EventRewardType.InfiniteDiscoBalls => new(icon, "Free rainbow balls for " + Duration(q)),
            EventRewardType.Hammers => new(icon, Count("hammer", "hammers")),
            EventRewardType.HorizontalSweepers => new(icon, Count("row broom", "row brooms")),
            EventRewardType.VerticalSweepers => new(icon, Count("column broom", "column brooms")),
            EventRewardType.Shufflers => new(icon, Count("shuffle", "shuffles")),
            EventRewardType.x2Multiplier => new(icon, "Double progress for " + Duration(q)),
            EventRewardType.GreenCash => new(icon, Count("green cash", "green cash")),
            EventRewardType.ExtraMaxLives => new(icon, Count("extra heart slot", "extra heart slots")),
            EventRewardType.Currency_3 => new(icon, Count("season token", "season tokens")),
            EventRewardType.IdleSkin => new(icon, "A new decoration"),
            _ => new(icon, "A surprise gift"),
        };
    }

    public static Line Describe(string subtype, int quantity) => subtype switch
    {
        IAPProductSubtypes.SUBTYPE_COINS => new(Icons.Coin, quantity.ToString("N0", CultureInfo.InvariantCulture) + " coins"),
        IAPProductSubtypes.SUBTYPE_POWERUPS => new(Icons.Hammer, quantity + " of each powerup"),
        IAPProductSubtypes.SUBTYPE_BOOSTS => new(Icons.Booster, quantity + " of each booster"),
        IAPProductSubtypes.SUBTYPE_LIVES => new(Icons.Heart, quantity == 1 ? "1 life" : quantity + " lives"),
        IAPProductSubtypes.SUBTYPE_INFINITELIVES => new(Icons.Infinity, "Free lives for " + Duration(quantity)),
        IAPProductSubtypes.SUBTYPE_INFINITEPOWERUPS => new(Icons.Hammer, "Free powerups for " + Duration(quantity)),
        IAPProductSubtypes.SUBTYPE_INFINITEBOOSTS => new(Icons.Booster, "Free boosters for " + Duration(quantity)),
        _ when subtype.StartsWith(IAPProductSubtypes.SUBTYPE_INFINITEPOWERUP, StringComparison.Ordinal) => new(Icons.Hammer, "A free powerup for " + Duration(quantity)),
        _ when subtype.StartsWith(IAPProductSubtypes.SUBTYPE_INFINITEBOOST, StringComparison.Ordinal) => new(Icons.Booster, "A free booster for " + Duration(quantity)),
        _ when subtype.StartsWith(IAPProductSubtypes.SUBTYPE_POWERUP, StringComparison.Ordinal) => new(Icons.Hammer, quantity + (quantity == 1 ? " powerup" : " powerups")),
        _ when subtype.StartsWith(IAPProductSubtypes.SUBTYPE_BOOST, StringComparison.Ordinal) => new(Icons.Booster, quantity + (quantity == 1 ? " booster" : " boosters")),
        _ => new(Icons.Star, quantity + " " + subtype),
    };

    /// <summary>Minutes as a player reads them: "30 min", "1 hour", "3 hours", "1 day".</summary>
    public static string Duration(int minutes) => minutes switch
    {
        < 60 => minutes + " min",
        _ when minutes % 1440 == 0 => minutes / 1440 == 1 ? "1 day" : minutes / 1440 + " days",
        _ when minutes % 60 == 0 => minutes / 60 == 1 ? "1 hour" : minutes / 60 + " hours",
        _ => minutes / 60 + " h " + minutes % 60 + " min",
    };
}
