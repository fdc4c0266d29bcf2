using Mossgrove.Engine;
using Mossgrove.Shop;

namespace Mossgrove.UI;

/// <summary>
/// A carousel that builds its own pages from a queue of offers in order of preference, skipping what the player has
/// already bought, up to <see cref="_maxCarouselPages"/>; the rest of the queue waits for a later build.
/// </summary>
public sealed class CarouselScrollRect_Instantiated : CarouselScrollRect
{
    private List<IAPShopItemTemplate> _pageQueue = new();
    private Func<SceneNode, Image>? _indicatorTemplate;
    private string _indicatorName = "Dot";
    private int _maxCarouselPages = 3;
    private string _analyticsItemType = "", _analyticsItemName = "", _analyticsSubsource = "";
    private bool _initialized;
    private int _currentPageQueueIndex;

    public int QueueIndex => _currentPageQueueIndex;

    public void ConfigureQueue(List<IAPShopItemTemplate> queue, Func<SceneNode, Image> indicatorTemplate, string indicatorName, int maxPages,
        string itemType = "", string itemName = "", string subsource = "")
    {
        _pageQueue = queue;
        _indicatorTemplate = indicatorTemplate;
        _indicatorName = indicatorName;
        _maxCarouselPages = maxPages;
        (_analyticsItemType, _analyticsItemName, _analyticsSubsource) = (itemType, itemName, subsource);
    }

    // The pages do not exist before Initialize builds them.
    protected override void Start()
    {
    }

    public override void ValidateCarouselItems()
    {
    }

    /// <summary>Builds the pages once, lets the caller wire them, then starts the carousel.</summary>
    public void Initialize(Action? setPagePurchaseCallbacks)
    {
        if (_initialized || Content == null)
            return;
        while (_currentPageQueueIndex < _pageQueue.Count && _pages.Count < _maxCarouselPages)
        {
            var entry = _pageQueue[_currentPageQueueIndex];
            var bought = WasOneTimeProductPurchased(entry.ProductID, entry.OneTime);
            if (!bought)
            {
                var page = IAPShopItem.Banner(Content.Node, entry.ProductID, entry.OneTime);
                page.SetIAPAnalytics(_analyticsItemType, _analyticsItemName, "", _analyticsSubsource);
                _pages.Add(page);
                if (_indicatorTemplate is { } dot && _pageIndicatorsLayoutGroup != null)
                {
                    var image = dot(_pageIndicatorsLayoutGroup.Node);
                    image.Node.Name = _indicatorName + _currentPageQueueIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
                    _pageIndicators.Add(image);
                }
            }
            _currentPageQueueIndex++;
        }
        setPagePurchaseCallbacks?.Invoke();
        _initialized = true;
        StartUp();
    }
}
