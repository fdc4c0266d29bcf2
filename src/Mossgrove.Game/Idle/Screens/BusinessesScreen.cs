/*
 * Lists the businesses in a popup and, during the upgrade lesson, scrolls to the one being taught.
 * SetTutorialTargetBusiness has to come before OpenDialog, which binds panels to businesses by
 * index and remembers the panel of the target. Closing is passed to the idle state, and pressing
 * the taught upgrade clears both the target and the focus.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.UI;

namespace Mossgrove.Idle;

/// <summary>Every business in one scrolling list; during the upgrade lesson the list centres the business it teaches.</summary>
public sealed partial class BusinessesScreen : BasePopupDialogController
{
    public const string DIALOG_NAME = "BusinessesScreen";

    private static BusinessesScreen? _instance;

    static BusinessesScreen() => Statics.Register(() => _instance = null);

    public static BusinessesScreen? Instance => _instance != null ? _instance : null;

    public List<BusinessUI> _businessUIs = new();
    public ScrollView _scrollRect = null!;
    private Business? _tutorialTargetBusiness;
    private BusinessUI? _tutorialFocusUI;

    public IReadOnlyList<BusinessUI> Panels => _businessUIs;

    public BusinessUI? TutorialFocusUI => _tutorialFocusUI;

    protected override void Awake()
    {
        _instance = this;
        // The close button's earlier listeners are dropped so that OnCloseClicked is its sole
        // handler; the backdrop only gains one.
        _closeButton?.OnClick.RemoveAllListeners();
        _closeButton?.OnClick.AddListener(OnCloseClicked);
        _backgroundCloseButton?.OnClick.AddListener(OnCloseClicked);
        base.Awake();
    }

    protected override void OnDestroy()
    {
        ForgetIfLatest(ref _instance);
        base.OnDestroy();
    }

    public override void OpenDialog()
    {
        var businesses = IdleGame.Instance?.Businesses ?? new List<Business>();
        // Read once, before AdvanceTutorial can change the answer, so the whole pass works from
        // one value.
        var lesson = IsRunningUpgradeTutorial();
        _tutorialFocusUI = null;
        for (var i = 0; i < _businessUIs.Count; i++)
        {
            var panel = _businessUIs[i];
            // Panels beyond the number of businesses are hidden. With no game the list is empty,
            // so this hides them all.
            panel.Node.SetActive(i < businesses.Count);
            if (i >= businesses.Count)
                continue;
            var target = lesson && ReferenceEquals(businesses[i], _tutorialTargetBusiness);
            panel.Show(businesses[i], target ? OnUpgradeDuringTutorial : null);
            if (target)
                _tutorialFocusUI = panel;
        }
        if (lesson)
        {
            // The list is placed before the lesson advances, so the next stage finds the panel
            // already in view.
            FocusViewTutorialPanel();
            IdleStateHelpers.AdvanceTutorial();
        }
        base.OpenDialog();
    }

    /// <summary>Centres the lesson's panel in the view as far as the list allows.</summary>
    public void FocusViewTutorialPanel()
    {
        if (_tutorialFocusUI is null || _scrollRect.Content is not { } content)
            return;
        World.Current.Ui.LayoutDirty = true;
        var viewport = _scrollRect.ViewBox.Height;
        var panel = _tutorialFocusUI.RectTrans;
        // With the content at 0, a panel at -900 that is 300 high and a view of 1200 give 900 -
        // 450 = 450. A panel at -100 gives -350, which is raised to 0 below.
        var offset = content.AnchoredPosition.Y - panel.AnchoredPosition.Y - (viewport - panel.Height) / 2;
        // A list shorter than the view gives 0 here, so it stays at the top.
        var max = Math.Max(0, content.Height - viewport);
        offset = offset < 0 ? 0 : Math.Min(offset, max);
        content.AnchoredPosition = new Point2(0, offset);
    }

    public void OnCloseClicked() => IdleGame.Instance?.StateMachine?.GetState<BusinessesScreenIdleState>()?.OnCloseClicked();

    public void OnUpgradeDuringTutorial()
    {
        // Outside the lesson a late call leaves the target and focus as they are.
        if (!IsRunningUpgradeTutorial())
            return;
        _tutorialTargetBusiness = null;
        _tutorialFocusUI = null;
    }

    public bool IsRunningUpgradeTutorial() => IdleStateHelpers.Running(IdleTutorialDescriptions.UPGRADE_BUSINESS_NAME);

    public void SetTutorialTargetBusiness(Business business) => _tutorialTargetBusiness = business;
}
