using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Shop;

namespace Mossgrove.Match3;

/// <summary>
/// The game's level-complete dialog: it can count up the event progress the level earned, and in the event
/// variants with the ad button offer to multiply it for a watched ad.
/// </summary>
public sealed partial class GRVMLevelCompleteDialog : LevelCompleteDialog
{
    public const string LAST_GAME_EVENT_PROGRESS = "LAST_GAME_EVENT_PROGRESS";

    private Label? progressLabel;
    private Button? _adButton;
    private Label? multiplierButtonLabel;
    private bool _watchedAd;

    public bool WatchedAd => _watchedAd;

    public string ProgressText => progressLabel?.Text ?? "";

    /// <summary>The ad button's text, the bonus it offers.</summary>
    public string multiplierString
    {
        get => multiplierButtonLabel?.Text ?? "";
        set
        {
            if (multiplierButtonLabel != null)
                multiplierButtonLabel.Text = value;
        }
    }

    /// <summary>Closes the dialog and asks for a rewarded ad; with none to show the level ends as after a failed one.</summary>
    public void ShowAd()
    {
        CloseDialog();
        if (!EngineAdsBase.ShowRewardedAd(OnAdComplete, "gameplay", "", GameModeMatch3.GAME_MODE, ""))
            OnAdComplete("", false);
    }

    public void OnAdComplete(string adId, bool success)
    {
        if (success)
        {
            _watchedAd = true;
            EventProgressAdReward.setReward(EventProgressAds_RemoteConfig.Instance?.config?.Multiplier ?? "");
            CrashReporter.LeaveBreadcrumb("INVESTIGATION_003: Ad Completed");
        }
        else
        {
            CrashReporter.LeaveBreadcrumb("INVESTIGATION_003: Ad Did Not Complete");
        }
        OnClick();
    }

    /// <summary>Counts the level's event progress up, doubled while the x2 boost runs.</summary>
    public void setRewardAmount(int amount, bool eventBoost2x)
    {
        if (progressLabel != null)
            StartRoutine(coCountup(eventBoost2x ? amount * 2 : amount));
    }

    public IEnumerator coCountup(int amount)
    {
        var t = 0f;
        // No figure while it waits, as the coins beside it have none: a "0" would read as the level's count.
        Shrink(progressLabel?.Node);
        yield return Wait.Seconds(0.5f);
        Appear(progressLabel?.Node);
        while (t < 1)
        {
            t = Maths.Clamp01(t + Clock.DeltaTime);
            progressLabel!.Text = Maths.Clamp((int)MathF.Ceiling(t * amount), 0, amount).ToString();
            yield return null;
        }
        progressLabel!.Text = amount.ToString();
    }
}
