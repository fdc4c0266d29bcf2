namespace Mossgrove.Shop;

/// <summary>Completion of an ad show: the ad id and whether it succeeded (for a rewarded ad: whether the reward was earned).</summary>
public delegate void AdViewCallback(string AdId, bool Success);
