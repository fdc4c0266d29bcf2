using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.Shop;

namespace Mossgrove.UI;

/// <summary>
/// An endless ring of promotional product pages with one dot per page. It advances by itself every few seconds,
/// follows horizontal swipes, snaps to whole pages and reports each product's first showing once per start-up.
/// Only the finger and the carousel's own slides move the content.
/// </summary>
public partial class CarouselScrollRect : ScrollView
{
    public const int SINGLE_TOUCH_POINTER_ID = 0;
    protected const float NoSwipe = 2147483648f;

    protected float _viewportWidth = 955;
    protected float _dragDeltaThreshold = 10;
    protected float _swipeTime = 0.25f;
    protected Curve _swipeCurve = Curve.Linear(0, 0, 1, 1);
    protected float _timeToAutoScroll = 5;
    private float _autoScrollTimer;
    private Point2 _currentPosition, _targetPosition;
    private float _pageMoveDistanceX;
    private bool _doAutoSwipe;
    private float _timeInCurrentSwipe = NoSwipe;
    private float _frameBeforeReleaseDeltaX;
    protected List<IAPShopItemBase> _pages = new();
    protected List<Image> _pageIndicators = new();
    protected HorizontalLayout? _pagesLayoutGroup;
    protected HorizontalLayout? _pageIndicatorsLayoutGroup;
    protected bool _createDuplicatesForTwoPageLayout;
    protected bool _carouselIsOneTimePurchase;
    protected string _defaultViewPromoSource = "mainGame";
    private bool _didInitialSetup;
    private int _leftmostPage, _rightmostPage = 4, _currentPage, _previousPage, _currentLeftmostPage, _currentRightmostPage = 4;
    private bool _swipeWasHorizontal;
    private bool _startedUp;
    private List<string>? _oneTimePurchases;
    private readonly List<string> _viewedProducts = new();

    public IReadOnlyList<IAPShopItemBase> Pages => _pages;

    public string StartingProductID { get; set; } = "";

    public int CurrentPage => _currentPage;

    public bool IsAutoScrolling => _doAutoSwipe;

    public bool IsSliding => _timeInCurrentSwipe < _swipeTime;

    public IReadOnlyList<string> ViewedProducts => _viewedProducts;

    /// <summary>Hands the carousel the pages and dots built for it; it lays them out when it starts.</summary>
    public void Configure(RectBox content, List<IAPShopItemBase> pages, List<Image> dots, HorizontalLayout pagesRow, HorizontalLayout dotsRow,
        float viewportWidth, Func<IAPShopItemBase, SceneNode, IAPShopItemBase>? pageCopier = null, bool duplicateTwoPages = true)
    {
        Content = content;
        Vertical = false;
        Movement = ScrollMovement.Unrestricted;
        _pages = pages;
        _pageIndicators = dots;
        _pagesLayoutGroup = pagesRow;
        _pageIndicatorsLayoutGroup = dotsRow;
        _viewportWidth = viewportWidth;
        PageCopier = pageCopier;
        _createDuplicatesForTwoPageLayout = duplicateTwoPages;
    }

    public static bool IsFirstTouch(int touchID) => touchID == SINGLE_TOUCH_POINTER_ID;

    // A reset before the first frame has already started the carousel.
    protected override void Start()
    {
        if (!_startedUp)
            StartUp();
    }

    public void ResetCarousel() => StartUp();

    public void PauseAutoScroll()
    {
        _doAutoSwipe = false;
        _timeInCurrentSwipe = NoSwipe;
    }

    public void ResumeAutoScroll()
    {
        _autoScrollTimer = 0;
        _timeInCurrentSwipe = NoSwipe;
        _doAutoSwipe = true;
    }

    public void SetOneTimePurchaseSource(List<string>? productIds) => _oneTimePurchases = productIds;

    public bool WasOneTimeItemPurchased(IAPShopItemBase item) => WasOneTimeProductPurchased(item.ProductID, item.OneTimePurchase);

    /// <summary>A one-time product (by its own flag or the carousel's) that the player, or the given list, has bought.</summary>
    protected bool WasOneTimeProductPurchased(string productId, bool oneTime)
    {
        if (!oneTime && !_carouselIsOneTimePurchase)
            return false;
        var bought = ProgressionHandler.HasInstance && ProgressionHandler.Instance!.GetOneTimePurchasesHashSet().Contains(productId);
        return bought || _oneTimePurchases?.Contains(productId) == true;
    }

    public void SendViewPromoAnalytic(IAPShopItemBase page)
    {
        if (_viewedProducts.Contains(page.ProductID))
            return;
        page.SendViewPromoAnalytic(_defaultViewPromoSource);
        _viewedProducts.Add(page.ProductID);
    }

    /// <summary>The editor's check of a carousel standing in a screen: too few pages cannot make a ring.</summary>
    public virtual void ValidateCarouselItems()
    {
        if (_pages.Count < 2)
            Log.Warning("[CarouselScrollRect] There are not enough pages for a carousel, it should be disabled.");
        else if (_pages.Count == 2 && !_createDuplicatesForTwoPageLayout)
            Log.Warning("[CarouselScrollRect] There are 2 pages on the carousel, there must be at least 3 pages for it to function properly. Consider using Create Duplicates For Two Page Layout");
    }

    // The scroll view's inertia and elastic return would fight the snapping.
    protected override void LateUpdate() { }

    protected override void OnDestroy()
    {
        SetLayoutGroups(false);
        base.OnDestroy();
    }

    private void SetLayoutGroups(bool on)
    {
        if (_pagesLayoutGroup != null)
            _pagesLayoutGroup.Enabled = on;
        if (_pageIndicatorsLayoutGroup != null)
            _pageIndicatorsLayoutGroup.Enabled = on;
    }

    private int Next(int page) => page >= _rightmostPage ? _leftmostPage : page + 1;

    private int Previous(int page) => page <= _leftmostPage ? _rightmostPage : page - 1;
}
