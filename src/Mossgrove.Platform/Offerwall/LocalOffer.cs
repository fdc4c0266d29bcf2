namespace Mossgrove.Platform;

/// <summary>One offer of the local offerwall: what the player is asked to do and what it pays.</summary>
public sealed record LocalOffer(string Id, string Task, string CurrencyId, int Amount);
