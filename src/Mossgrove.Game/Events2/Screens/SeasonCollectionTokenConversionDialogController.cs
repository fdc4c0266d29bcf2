using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.UI;

namespace Mossgrove.Events2;

/// <summary>
/// Opened by the season pass as it ends: the tokens left over turn into green cash at the season's rate and cap. The
/// cash is credited and the tokens cleared in one step when the dialog is set up, and that step is saved, so a restart
/// while the pass is still expiring finds nothing left to convert and cannot pay again.
/// </summary>
public sealed partial class SeasonCollectionTokenConversionDialogController : BaseEventDialog
{
    public const string POPUP_KEY = "SeasonCollectionConversionDialog";

    private string _tokenConversionBlurbString = "{0} {1}";
    private Label? _tokenConversionBlurbText;
    private Label? _tokenConversionText;
    private Label? _cashConversionText;
    private SeasonCollectionEventBannerUI? _seasonCollectionEventBanner;
    private bool _isEventValid;
    private int _cashCount;

    public bool IsEventValid => _isEventValid;

    public int CashCount => _cashCount;

    public string TokenText => _tokenConversionText?.Text ?? "";

    public override void SetUpDialog(string eventID, BaseEventIcon? originIcon)
    {
        base.SetUpDialog(eventID, originIcon);
        var season = EventsManager.Instance?.GetEvent<SeasonCollectionEvent>();
        if (season?.Config is not { } config)
        {
            Log.Exception(new InvalidOperationException("[SeasonCollectionDialog] " + (season == null ? "True" : "False") + ", "
                + (season?.Config == null ? "True" : "False")), "[SeasonCollectionDialog]");
            return;
        }
        if (!season.IsActive())
        {
            _isEventValid = false;
            return;
        }
        var tokens = TokensManager.Instance?.GetTokenCount() ?? 0;
        // Nothing left over (already converted before a restart): nothing to show and nothing to pay.
        _isEventValid = eventID == config.SeasonPassID && tokens > 0;
        if (!_isEventValid)
            return;
        _seasonCollectionEventBanner?.SetUpInternal(null, null, true, false);
        if (_tokenConversionBlurbText != null)
            _tokenConversionBlurbText.Text = string.Format(CultureInfo.CurrentCulture, _tokenConversionBlurbString, config.CashConversionRate, config.MaxCash);
        if (_tokenConversionText != null)
            _tokenConversionText.Text = tokens.ToString("N0", CultureInfo.CurrentCulture);
        _cashCount = season.GetConvertedCashAmount();
        if (_cashConversionText != null)
            _cashConversionText.Text = _cashCount.ToString("N0", CultureInfo.CurrentCulture);
        Progression.ProgressionHandler.Instance?.AddGreenCash(_cashCount, "SeasonCollectionEvent", "CashConversion", true);
        TokensManager.Instance?.ClearTokens("CashConversion", "SeasonCollectionEvent");
    }

    public override void OpenDialog()
    {
        if (_isEventValid)
            base.OpenDialog();
        else
            FinishCollecting(false);
    }

    public void OnCollect() => FinishCollecting(true);

    public void FinishCollecting(bool success)
    {
        var pass = SeasonPassLink.Organizers(true, false).FirstOrDefault(o => o.EventID == _eventID);
        if (success)
            SeasonPassLink.ShowConversionReward(pass, _cashCount);
        else
            SeasonPassLink.DoneShowingEndingDialog(pass);
        CloseDialog();
    }
}
