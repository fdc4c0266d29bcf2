using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>
/// The home page's controls and places: the current area behind everything, the level button that opens the stage
/// select, the build and next-area buttons, and the places other parts fill (win streak, random mode, super disco ball,
/// event icons, purchase spawn points).
/// </summary>
public sealed partial class HomePageView : SceneActor
{
    private Button _buildButton = null!;
    private Label _buildLabel = null!;
    private ProgressBar _buildProgress = null!;
    private Badge _buildBadge = null!;
    private Button _nextAreaButton = null!;
    private SceneNode _winStreakPlace = null!;
    private SceneNode _randomModePlace = null!;
    private SceneNode _leftEventIcons = null!;
    private SceneNode _rightEventIcons = null!;
    private SceneNode _progressBarSlot = null!;
    private SceneNode _eventIconArea = null!;

    public StageSelectButtonController LevelButton { get; private set; } = null!;

    /// <summary>The offerwall button; it shows itself when the wall may be shown.</summary>
    public Shop.GameOfferwallButtonDisplay OfferwallButton { get; private set; } = null!;

    public Label LevelLabel { get; private set; } = null!;

    public List<SceneNode> PurchaseSpawnPoints { get; } = new();

    public IWinStreakCTAButton? WinStreakButton { get; private set; }

    public Action? SuperDiscoStatus { get; private set; }

    public Button BuildButton => _buildButton;

    public SceneNode LeftEventIcons => _leftEventIcons;

    public SceneNode RightEventIcons => _rightEventIcons;

    public SceneNode EventProgressBarSlot => _progressBarSlot;

    public SceneNode EventIconArea => _eventIconArea;

    public Button NextAreaButton => _nextAreaButton;

    /// <summary>The build button's caption and progress; the renovation area sets them from its tasks.</summary>
    public static Func<(string Caption, int Done, int Total, int Affordable)>? AreaProgress { get; set; }

    /// <summary>Whether the current area is complete and the next one waits; answered by the renovation area.</summary>
    public static Func<bool>? NextAreaReady { get; set; }

    protected override void Start()
    {
        HoldColumns();
        Refresh();
    }

    /// <summary>
    /// The offerwall button stands in the left column under the event icons, which the events put first, and takes a
    /// place there only while its face shows. The collection event's bar stands over the level button, beside the
    /// win-streak medal while the medal shows.
    /// </summary>
    protected override void LateUpdate()
    {
        var ignored = OfferwallButton.ButtonTarget?.ActiveSelf != true;
        var element = OfferwallButton.Node.GetComponent<LayoutElement>()!;
        if (element.IgnoreLayout != ignored)
            element.IgnoreLayout = ignored;
        KeepOfferwallUnderIcons();
        RevealColumnsWhenWhole();
        // The collection event's bar and the win-streak medal share the band over the level button.
        var bar = _progressBarSlot.GetComponent<RectBox>()!;
        var x = WinStreakButton?.Node.ActiveInHierarchy == true ? BarBesideStreak : BarOverLevel;
        if (bar.AnchoredPosition.X != x)
            bar.AnchoredPosition = bar.AnchoredPosition with { X = x };
    }

    /// <summary>
    /// The scheduled events' buttons join the left column after it is built, below all that stands in it. The offerwall
    /// button keeps under them, with only the x2 tag below it: its face comes a while after the page shows (it waits
    /// for its picture), and in the buttons' midst it pushed those below it down as it came.
    /// </summary>
    private void KeepOfferwallUnderIcons()
    {
        var offerwall = OfferwallButton.Node;
        if (offerwall.Parent is not { } column)
            return;
        var last = column.Children.Count - 1;
        if (Events.X2MultiplierTimer.Instance?.Node is { } tag && tag.Parent == column)
        {
            if (tag.SiblingIndex != last)
                tag.SetAsLastSibling();
            last--;
        }
        if (offerwall.SiblingIndex != last)
            offerwall.SiblingIndex = last;
    }

    /// <summary>Hooks the buttons to the dialogs the scene has; a button whose dialog is missing stays hidden.</summary>
    public void WireDialogs()
    {
        _buildButton.Node.SetActive(MainMenuDialogs.Has(MainMenuDialogs.BUILD_MENU));
        _buildButton.OnClick.AddListener(() => MainMenuDialogs.Open(MainMenuDialogs.BUILD_MENU));
        _nextAreaButton.OnClick.AddListener(() => GRVInstantiatedPopupDialogController.Instance?.InstantiateNextAreaDialog());
        if (MainMenuSlots.WinStreakButton is { } streak)
            WinStreakButton = streak(_winStreakPlace);
        MainMenuSlots.RandomModeIcon?.Invoke(_randomModePlace);
        // The super disco ball heads the left icon column.
        SuperDiscoStatus = MainMenuSlots.SuperDiscoIcon?.Invoke(_leftEventIcons);
        MainMenuSlots.EventIconColumns?.Invoke(_leftEventIcons, _rightEventIcons);
    }

    public void Refresh()
    {
        // "Level N", or the random-mode caption once every designed level is won.
        var caption = LevelLabel.Node.GetComponent<SetNextLevelText>() ?? LevelLabel.Node.AddComponent<SetNextLevelText>();
        caption.SetLevelText();
        if (AreaProgress?.Invoke() is { } area)
        {
            _buildLabel.Text = area.Caption;
            _buildProgress.SetProgress(area.Done, area.Total);
            _buildBadge.Count = area.Affordable;
        }
        _nextAreaButton.Node.SetActive(NextAreaReady?.Invoke() == true && MainMenuDialogs.Has(MainMenuDialogs.NEXT_AREA));
    }
}
