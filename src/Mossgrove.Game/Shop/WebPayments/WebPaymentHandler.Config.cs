using System.Collections;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.UI;

namespace Mossgrove.Shop;

public abstract partial class WebPaymentHandler
{
    public static bool RefreshConfig(string NewConfigJson) => CurrentWebPaymentHandlerInstance is { } handler && handler._RefreshConfig(NewConfigJson);

    public bool _RefreshConfig(string NewConfigJson)
    {
        try
        {
            CurrentRemoteConfig = PlainJson.FromJson<RemoteConfigInfo>(NewConfigJson);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            CurrentRemoteConfig = null;
            return false;
        }
        if (CurrentRemoteConfig is null)
            return false;
        if (WebPaymentSystem_IsInitialized() && IAPManager.HasInstance && !IsCountryValid())
            Destroy(Node);
        return true;
    }

    public bool HasConfig() => CurrentRemoteConfig is not null;

    public string GetProductCurrency() =>
        CurrentGameCoreInterface?.GetDefaultIapForCountryCheck(WebPaymentSystem_GetPaymentSystemName())?.Metadata?.IsoCurrencyCode?.ToUpperInvariant() ?? "";

    public bool IsCountryValid() =>
        CurrentRemoteConfig is { valid_country_codes.Length: > 0, valid_currency_codes: { Length: > 0 } currencies }
        && currencies.Contains(GetProductCurrency());

    public bool IsMinPaymentThreasholdMet() =>
        CurrentRemoteConfig is { min_purchase_threashold: >= 0 } config && CurrentGameCoreInterface is { } game
        && game.GetTotalSpend() >= config.min_purchase_threashold;

    public static bool IsEnabled() =>
        CurrentWebPaymentHandlerInstance is { CurrentGameCoreInterface: not null, CurrentRemoteConfig.platform_enabled.android: true } handler
        && handler.IsCountryValid() && handler.IsMinPaymentThreasholdMet();

    /// <summary>Whether a screen may offer the web checkout: enabled, allowed for this player, and in a level only where the settings say so.</summary>
    public static bool CanDisplayUI(bool InMatch3Scene) =>
        IsEnabled() && CurrentWebPaymentHandlerInstance!.CurrentGameCoreInterface!.IsAllowedOnDevice()
        && (!InMatch3Scene || CurrentWebPaymentHandlerInstance.CurrentRemoteConfig!.allow_in_game_scenes);

    public static bool CanDisplayInGameContinueOffer(bool InMatch3Scene) =>
        CanDisplayUI(InMatch3Scene) && CurrentWebPaymentHandlerInstance!.CurrentRemoteConfig!.allow_in_game_continue_offer;

    public static string GetActiveSystemName() => CurrentWebPaymentHandlerInstance?.WebPaymentSystem_GetPaymentSystemName() ?? "";

    private static RemoteConfigGranularInfo? Entry(string iapProductId) =>
        CurrentWebPaymentHandlerInstance?.CurrentRemoteConfig?.granular_percents?.FirstOrDefault(g => g.iap?.Contains(iapProductId) == true);

    /// <summary>The bonus coins of a web purchase: 0 without settings, -1 for a product no entry covers.</summary>
    public static int GetRewardValueForIap(string iapProductId)
    {
        if (CurrentWebPaymentHandlerInstance?.CurrentRemoteConfig is null)
            return 0;
        return Entry(iapProductId)?.direct_value ?? -1;
    }

    public static int GetRewardForIap(string iapProductId) => GetRewardValueForIap(iapProductId);

    public static string GetRewardCurrencyForIap(string iapProductId) => Lookup(iapProductId, e => e.currency, c => c.default_currency);

    public static string GetProductIconForIap(string iapProductId) => Lookup(iapProductId, e => e.icon, c => c.default_icon);

    public static string GetIconForIap(string iapProductId) => GetProductIconForIap(iapProductId);

    private static string Lookup(string iapProductId, Func<RemoteConfigGranularInfo, string> own, Func<RemoteConfigInfo, string> fallback)
    {
        if (CurrentWebPaymentHandlerInstance?.CurrentRemoteConfig is not { } config)
            return "";
        return Entry(iapProductId) is { } entry && !string.IsNullOrEmpty(own(entry)) ? own(entry) : fallback(config) ?? "";
    }

    public static ePaymentResult SetUiTextureForRewardCurrency(string iApProductId, RawImage? ImageDst) =>
        SetUiTextureForIcon("RWD_" + GetRewardCurrencyForIap(iApProductId), ImageDst);

    public static ePaymentResult SetUiTextureForProductIcon(string iApProductId, RawImage? ImageDst) =>
        SetUiTextureForIcon(GetProductIconForIap(iApProductId), ImageDst);

    public static ePaymentResult SetUiTextureForIcon(string? IconName, RawImage? ImageDst)
    {
        if (!IsEnabled())
            return ePaymentResult.NOT_INITIALIZED;
        if (ImageDst is null)
            return ePaymentResult.NULL_DESTINATION_NOT_ALLOWED;
        if (IconName is null || IconName.Length < 5)
            return ePaymentResult.NO_ICON_TYPE_CONFIGURED;
        CurrentWebPaymentHandlerInstance!.StartRoutine(CurrentWebPaymentHandlerInstance.ApplyTextureToImage(IconName, ImageDst));
        return ePaymentResult.SUCCESS;
    }

    public IEnumerator ApplyTextureToImage(string TextureToFetch, RawImage? RewardImage)
    {
        if (RewardImage is null)
            yield break;
        RewardImage.Node.SetActive(false);
        var bucket = CurrentGameCoreInterface?.GetPathToDataBucket(CurrentRemoteConfig?.data_tag ?? "") ?? "";
        if (bucket.Length == 0 || TextureToFetch.Length == 0)
            yield break;
        var download = WebPicture.FromBucket(bucket + TextureToFetch + ".png");
        yield return Wait.Until(() => download.IsCompleted);
        if (!download.IsCompletedSuccessfully || RewardImage.IsDestroyed)
            yield break;
        RewardImage.Texture = download.Result;
        RewardImage.Node.SetActive(true);
    }
}
