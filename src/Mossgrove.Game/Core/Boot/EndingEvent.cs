namespace Mossgrove.Core;

/// <summary>
/// The live event that the notifications warn about: its end, the title of the first running event and, when
/// a chase prize is still to be won, that reward's name.
/// </summary>
public sealed record EndingEvent(DateTime EndTimeUtc, string EventTitle, string? ChasePrizeRewardName);

/// <summary>One notification to hand to the device.</summary>
public sealed record PlannedNotification(string Title, string Body, DateTime DeliveryTimeUtc, int BadgeNumber);
