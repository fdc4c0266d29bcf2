/*
 * Fills three season popups with live data at the moment they open. Each OpenDialog writes its
 * pictures and texts first and calls the base last, so the popup never appears with the blanks its
 * template left. The second-chance and complete dialogs work from an Event the caller must set
 * beforehand, while the instructions look the season up through EventsManager. Where data is
 * missing the filling is skipped and the dialog still opens.
 */
using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.UI;

namespace Mossgrove.Events2;

/// <summary>Announces the second-chance prices: marked skins now sell for tokens. Opening it starts the second chance.</summary>
public sealed partial class SeasonCollectionSecondChanceDialog : BasePopupDialogController
{
    private List<Image> _tokenImages = new();
    private SeasonCollectionEventBannerUI? _banner;
    private Label? _descriptionText;
    private string _descriptionString = "{0}";
    private Button _openMainDialogButton = null!;
    private TimerView? _timerView;

    /// <summary>
    /// Set before OpenDialog. While it is null the dialog opens unfilled, the second chance is not
    /// marked as started and the timer is not updated.
    /// </summary>
    public SeasonCollectionEvent? Event { get; set; }

    public string Description => _descriptionText?.Text ?? "";

    protected override void Update()
    {
        base.Update();
        // Without running data the timer keeps the last text it was given.
        if (Event?.RunningData is { } running)
            _timerView?.UpdateTimerText(running.Window.GetTimeRemaining());
    }

    public override void OpenDialog()
    {
        if (Event != null)
        {
            if (SeasonIcons.Get(i => i.Token) is { } token)
                foreach (var image in _tokenImages)
                    image.Sprite = token;
            _banner?.SetUpWithoutChecks(false, false);
            // The pass supplies the title for the text and also gates the flag below: with no pass
            // found, the second chance is not marked as started.
            if (SeasonPassLink.First(false, false) is { } pass)
            {
                if (_descriptionText != null)
                    _descriptionText.Text = string.Format(CultureInfo.CurrentCulture, _descriptionString, EventStrings.Get(pass.BaseEventData.EventTitleText));
                if (Event.Data != null)
                    Event.Data.SecondChanceStarted = true;
            }
        }
        base.OpenDialog();
    }

    /// <summary>
    /// Clears earlier listeners first, so repeated calls do not stack actions. The caller's action
    /// is added ahead of the one that destroys this dialog; with null, the button only closes.
    /// </summary>
    public void SetUpOpenMainDialogButton(Action? onClickAction)
    {
        _openMainDialogButton.OnClick.RemoveAllListeners();
        if (onClickAction != null)
            _openMainDialogButton.OnClick.AddListener(onClickAction);
        _openMainDialogButton.OnClick.AddListener(() => DestroyDialog(false));
    }
}

/// <summary>How the season works: earn tokens, buy its skins, and what is left turns into green cash at the end.</summary>
public sealed partial class SeasonCollectionInstructionsDialog : BasePopupDialogController
{
    private List<Image> _tokenIcons = new();
    private Label? _cashConversionText;
    private Label? _step3Text;
    private string _step3String = "{0} {1}";

    public string Step3 => _step3Text?.Text ?? "";

    public string CashConversion => _cashConversionText?.Text ?? "";

    public override void OpenDialog()
    {
        if (EventsManager.Instance?.GetEvent<SeasonCollectionEvent>() is { } season)
        {
            if (SeasonIcons.Get(i => i.Token) is { } token)
                foreach (var image in _tokenIcons)
                    image.Sprite = token;
            // A season without configuration falls back to the defaults of a new config, so the
            // sentence still gets its numbers.
            var config = season.Config ?? new SeasonCollectionEventConfig();
            // Turns a fraction into a percentage without the sign: 0.25 gives 25, and 1.5 is
            // clamped to 1 and gives 100.
            var rate = (Math.Clamp(config.CashConversionRate, 0, 1) * 100).ToString(CultureInfo.CurrentCulture);
            if (_cashConversionText != null)
                _cashConversionText.Text = rate;
            // {0} is the percentage and {1} the most cash that can be paid out.
            if (_step3Text != null)
                _step3Text.Text = string.Format(CultureInfo.CurrentCulture, _step3String, rate, config.MaxCash.ToString(CultureInfo.CurrentCulture));
        }
        base.OpenDialog();
    }
}

/// <summary>Every skin of the season owned: the hero picture and the season's banner.</summary>
public sealed partial class SeasonCollectionCollectionCompleteDialog : BasePopupDialogController
{
    private Image? _heroImage;
    private SeasonCollectionEventBannerUI? _banner;
    private Label? _descriptionText;
    private string _descriptionString = "{0}";

    public SeasonCollectionEvent? Event { get; set; }

    public override void OpenDialog()
    {
        if (Event != null)
        {
            // Keeps the template's hero art when the season names none.
            if (_heroImage != null && SeasonIcons.Get(i => i.Hero) is { } hero)
                _heroImage.Sprite = hero;
            _banner?.SetUpWithoutChecks(false, false);
            // {0} takes the title of the first pass found; without a pass the description stays
            // empty.
            if (SeasonPassLink.First(false, false) is { } pass && _descriptionText != null)
                _descriptionText.Text = string.Format(CultureInfo.CurrentCulture, _descriptionString, EventStrings.Get(pass.BaseEventData.EventTitleText));
        }
        base.OpenDialog();
    }
}
