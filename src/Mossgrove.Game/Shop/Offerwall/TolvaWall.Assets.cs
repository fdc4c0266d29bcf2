/*
 * Downloads the wall's configuration and the currency pictures from the content bucket, and fills
 * in the button's text and picture. ApplySettings starts DownloadConfig, which sets
 * CurrentOfferWallConfig; AwaitStartup polls that property and IsEnabled reads it. Both downloads
 * build their address from the current settings and stop early when these give none.
 */
using System.Collections;
using System.Text;
using Mossgrove.Engine;
using Mossgrove.Platform;
using Mossgrove.RemoteConfig;
using Mossgrove.UI;

namespace Mossgrove.Shop;

public sealed partial class TolvaWall
{
    public const string CONFIG_FILE = "offer-wall-config.json";

    /// <summary>
    /// No separator is put between the two parts, so BucketPath has to end with its own: "b/" and
    /// "t" give "b/t/entry_by_path/content/?path=", to which the file name is added.
    /// </summary>
    public string GetAssetBaseURL() =>
        CurrentOfferWallSettings is { BucketPath.Length: > 0, DataTag.Length: > 0 } s ? s.BucketPath + s.DataTag + "/entry_by_path/content/?path=" : "";

    public string GetTextureName(string CurrentCurrencyName) =>
        string.IsNullOrEmpty(CurrentCurrencyName) ? "" : "offerwall-" + CurrentCurrencyName.ToLowerInvariant() + ".png";

    private IEnumerator DownloadConfig()
    {
        var root = GetAssetBaseURL();
        if (root.Length == 0)
        {
            DebugLog("OFFER WALL> Data download failed! No base URL");
            yield break;
        }
        DebugLog("OFFER WALL> Downloading config from:\n" + root);
        while (!InternetTester.HasValidPath)
            yield return null;
        // From here until a new configuration is parsed IsEnabled is false, so a failed download
        // leaves the wall off.
        CurrentOfferWallConfig = null;
        var request = ContentBucket.Fetch(root + CONFIG_FILE);
        yield return Wait.Until(() => request.IsCompleted);
        // The outcome is read from the finished task's state, so a failed download takes the else
        // branch instead of throwing here.
        if (request.IsCompletedSuccessfully)
        {
            var text = Encoding.UTF8.GetString(request.Result);
            DebugLog("OFER WALL>: Config recieved\n" + text);
            try
            {
                CurrentOfferWallConfig = PlainJson.FromJson<OfferWallConfig>(text);
            }
            catch (Exception e)
            {
                CurrentOfferWallConfig = null;
                SendBugReport("Config faild to parse", e.StackTrace ?? "");
                DebugLog("OFFER WALL> No data found for config key");
            }
        }
        else
        {
            DebugLog("OFER WALL>: Config Error\n" + request.Exception?.GetBaseException().Message);
        }
        if (CurrentOfferWallConfig is null)
            yield break;
        DebugLog("OFFER WALL> Config download complete!");
        if (GetSelectedCurrencyName().Length == 0)
            DebugLog("OFFER WALL> No active coin found. Assuming wall is disabled.");
        // Does nothing after the first download, as the service has not started yet;
        // CheckWhenFocused asks then. After a later refresh it asks at once.
        CheckForRewards();
    }

    public static void SetUiButtonElements(Label? RewardText, RawImage? RewardImage, bool MultilineText)
    {
        if (!CanShowWall())
            return;
        if (RewardText != null)
            RewardText.Text = CurrentTolvaWallInstance!.GetLocalizedButtonText(MultilineText);
        SetUiTextureForCurrency(GetSelectedCurrencyName(), RewardImage);
    }

    public string GetLocalizedButtonText(bool MultilineText)
    {
        try
        {
            var config = CurrentOfferWallConfig;
            // A known localized entry wins; otherwise the currency "coins" gives "FREE COINS!",
            // with a line break for the space when MultilineText is set.
            if (config is { ButtonLocalizationTable.Length: > 0 } && Strings.Has(config.ButtonLocalizationTable, config.ButtonLocalizationID))
                return Strings.Get(config.ButtonLocalizationTable, config.ButtonLocalizationID);
            return "FREE" + (MultilineText ? "\n" : " ") + GetSelectedCurrencyName().ToUpperInvariant() + "!";
        }
        catch (Exception)
        {
            return "";
        }
    }

    public static void SetUiTextureForCurrency(string Currency, RawImage? RewardImage)
    {
        // The routine runs on the wall, not on the caller, so it goes on after the dialog or
        // button that asked is gone.
        if (RewardImage != null && CurrentTolvaWallInstance is { } wall)
            wall.StartRoutine(wall.LoadTexture(Currency, RewardImage));
    }

    private IEnumerator LoadTexture(string currency, RawImage image)
    {
        // Hidden until the picture is set. TolvaWallDisplayButton waits for this node to become
        // active, so each early exit below keeps the button hidden.
        image.Node.SetActive(false);
        var root = GetAssetBaseURL();
        if (root.Length == 0)
        {
            DebugLog("OFFER WALL> Texture download failed! No base URL");
            yield break;
        }
        if (string.IsNullOrEmpty(currency))
        {
            DebugLog("OFFER WALL> Texture download error: No currency given");
            yield break;
        }
        DebugLog("OFFER WALL> Downloading Texture named: '" + GetTextureName(currency));
        var request = WebPicture.FromBucket(root + GetTextureName(currency));
        yield return Wait.Until(() => request.IsCompleted);
        if (!request.IsCompletedSuccessfully)
        {
            DebugLog("OFER WALL>: texture Error\n" + request.Exception?.GetBaseException().Message);
            yield break;
        }
        DebugLog("OFER WALL>: texture recieved!\n");
        // The image may have been destroyed with its dialog during the download.
        if (image.IsDestroyed)
            yield break;
        image.Texture = request.Result;
        image.Node.SetActive(true);
    }
}
