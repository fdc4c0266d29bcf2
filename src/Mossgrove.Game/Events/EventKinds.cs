namespace Mossgrove.Events;

/// <summary>
/// The event kinds the manager can build: each definition class with its organizer, matched by the definition's exact
/// class (a subclass does not match its parent's entry), and whether remote configuration may create one from its
/// <c>_eventDataType</c> alone. A kind adds its line to <see cref="Kinds"/> below.
/// </summary>
public static class EventKinds
{
    public sealed record Kind(Type Definition, Func<BaseEventDataBlueprint> NewDefinition, Func<BaseEventOrganizer> NewOrganizer, bool RemoteCreatable);

    private static readonly List<Kind> Kinds = new()
    {
        new Kind(typeof(CollectionEventDataBlueprint), () => new CollectionEventDataBlueprint(), () => new CollectionEventOrganizer(), true),
        new Kind(typeof(WatchAdsEventDataBlueprint), () => new WatchAdsEventDataBlueprint(), () => new WatchAdsEventOrganizer(), true),
        new Kind(typeof(LeaderboardEventDataBlueprint), () => new LeaderboardEventDataBlueprint(), () => new LeaderboardEventOrganizer(), false),
        new Kind(typeof(IAPSaleEventDataBlueprint), () => new IAPSaleEventDataBlueprint(), () => new IAPSaleEventOrganizer(), true),
        new Kind(typeof(IAPInitialOfferEventDataBlueprint), () => new IAPInitialOfferEventDataBlueprint(), () => new IAPInitialOfferEventOrganizer(), true),
        new Kind(typeof(IAPTreasureEventDataBlueprint), () => new IAPTreasureEventDataBlueprint(), () => new IAPTreasureEventOrganizer(), true),
        new Kind(typeof(SeasonPassEventBlueprint), () => new SeasonPassEventBlueprint(), () => new SeasonPassEventOrganizer(), true),
    };

    public static void Register<TDefinition, TOrganizer>(bool remoteCreatable)
        where TDefinition : BaseEventDataBlueprint, new() where TOrganizer : BaseEventOrganizer, new()
    {
        if (Kinds.All(k => k.Definition != typeof(TDefinition)))
            Kinds.Add(new Kind(typeof(TDefinition), () => new TDefinition(), () => new TOrganizer(), remoteCreatable));
    }

    public static BaseEventOrganizer? CreateOrganizer(BaseEventDataBlueprint definition) =>
        Kinds.FirstOrDefault(k => k.Definition == definition.GetType())?.NewOrganizer();

    /// <summary>A new definition of the kind named by a remote <c>_eventDataType</c>, or none.</summary>
    public static BaseEventDataBlueprint? CreateRemoteDefinition(string eventDataType) =>
        Kinds.FirstOrDefault(k => k.RemoteCreatable && k.Definition.Name == eventDataType)?.NewDefinition();
}
