/*
 * Decides whether the configured survey may be shown, gets its picture ready and only then opens
 * the popup. OpenDialog either opens at once with the default picture or starts DownloadPicture,
 * which opens when the fetch ends, whether it succeeded or not. Both paths finish in Open, which
 * also records the survey as seen. _activeConfig holds the survey for the button and for MarkSeen.
 */
using System.Collections;
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>Invites the player to an outside survey; it counts as seen as soon as it opens.</summary>
public sealed partial class PlayerSurveyDialogController : BasePopupDialogController
{
    public const string UID_TOKEN = "[uid_value]";

    private Image _surveyImage = null!;
    private AspectRatioFitter _surveyImageAspectRatioFitter = null!;
    private Sprite? _defaultPicture;
    private PlayerSurveyConfig? _activeConfig;
    private Routine? _download;

    public float PictureAspect => _surveyImageAspectRatioFitter.AspectRatio;

    public override void OpenDialog()
    {
        _activeConfig = PlayerSurveyRemoteConfig.Instance?.Config;
        if (_activeConfig is null || ProgressionHandler.Instance is not MossgroveProgressionHandler progression)
            return;
        if (_activeConfig.surveyURL.Length == 0)
        {
            _activeConfig = null;
            return;
        }
        // Survey ids must rise for a new one to show: with 4 seen last, 3 and 4 are skipped and 5
        // opens.
        if (progression.GetLastPlayerSurveySeen() >= _activeConfig.surveyID)
            return;
        // Stops an earlier wait, so a slow download can't open the popup a second time.
        if (_download is not null)
            StopRoutine(_download);
        _download = null;
        if (string.IsNullOrEmpty(_activeConfig.imageURL))
        {
            ShowDefaultPicture();
            Open();
            return;
        }
        _download = StartRoutine(DownloadPicture(_activeConfig.imageURL));
    }

    private IEnumerator DownloadPicture(string address)
    {
        var fetch = WebPicture.Download(address, CancellationToken.None);
        yield return Wait.Until(() => fetch.IsCompleted);
        // A failed task also counts as completed, and reading its Result would throw, so success
        // is checked first.
        if (fetch.IsCompletedSuccessfully)
        {
            var texture = fetch.Result;
            _surveyImage.Sprite = new Sprite(texture.Name, texture, new RectF(0, 0, texture.Width, texture.Height), pivot: Point2.Zero);
            // The cast keeps the fraction: 300 by 400 gives 0.75, where whole-number division
            // would give 0.
            _surveyImageAspectRatioFitter.AspectRatio = texture.Width / (float)texture.Height;
        }
        else
        {
            ShowDefaultPicture();
            Log.Warning(fetch.Exception?.GetBaseException().Message ?? "The survey picture could not be fetched");
        }
        _download = null;
        Open();
    }

    public void FollowSurveyURL()
    {
        if (_activeConfig is null || _activeConfig.surveyURL.Length == 0)
        {
            CloseDialog();
            return;
        }
        LinkDialogController.Open(SurveyAddress(_activeConfig.surveyURL, ApplicationRuntime.GetPlayerID()));
    }

    /// <summary>
    /// Replaces every occurrence of the token; an address without it comes back unchanged.
    /// </summary>
    public static string SurveyAddress(string surveyURL, string playerId) => surveyURL.Replace(UID_TOKEN, playerId, StringComparison.Ordinal);

    public void MarkSeen()
    {
        if (_activeConfig is not null && IsDialogShowing && ProgressionHandler.Instance is MossgroveProgressionHandler progression)
            progression.SetLastPlayerSurveySeen(_activeConfig.surveyID, false);
    }

    private void Open()
    {
        // The popup opens first because MarkSeen records nothing unless IsDialogShowing is true.
        base.OpenDialog();
        MarkSeen();
    }

    private void ShowDefaultPicture()
    {
        _surveyImage.Sprite = _defaultPicture;
        _surveyImageAspectRatioFitter.AspectRatio = _defaultPicture is { } p ? p.Region.Width / p.Region.Height : 1;
    }
}
