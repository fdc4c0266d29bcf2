using Mossgrove.Engine;
using Mossgrove.Shop;

namespace Mossgrove.UI;

public partial class CarouselScrollRect
{
    private static readonly Rgba DotDim = new(1, 1, 1, 0.5f);

    /// <summary>Makes a second page selling what <paramref name="source"/> sells, for a ring of two pages.</summary>
    public Func<IAPShopItemBase, SceneNode, IAPShopItemBase>? PageCopier { get; set; }

    protected void StartUp()
    {
        if (Content == null)
            return;
        _startedUp = true;
        Layout();
        LightDots();
        if (_pages.Count <= 2)
        {
            if (_pages.Count < 2 || !_createDuplicatesForTwoPageLayout || !Duplicate())
            {
                Enabled = false;
                _pageIndicatorsLayoutGroup?.Node.SetActive(false);
                return;
            }
            Layout();
            LightDots();
        }
        if (_carouselIsOneTimePurchase)
            _pages.ForEach(p => p.OneTimePurchase = true);
        _currentPosition = _targetPosition = Content.AnchoredPosition;
        _timeInCurrentSwipe = NoSwipe;
        _doAutoSwipe = true;
        _leftmostPage = _currentLeftmostPage = 0;
        _rightmostPage = _currentRightmostPage = _pages.Count - 1;
        _autoScrollTimer = 0;
        _pageMoveDistanceX = _viewportWidth * _pages.Count;
        _viewedProducts.Clear();
        SendViewPromoAnalytic(_pages[_currentPage]);
    }

    /// <summary>Pages 0 and 1 are copied once more, and dot i serves pages i and i + 2.</summary>
    private bool Duplicate()
    {
        if (PageCopier is not { } copy || _pagesLayoutGroup == null)
            return false;
        for (var i = 0; i < 2; i++)
        {
            var page = copy(_pages[i], _pagesLayoutGroup.Node);
            page.CopyInternalsFrom(_pages[i]);
            _pages.Add(page);
        }
        _pageIndicators.AddRange(_pageIndicators.ToList());
        return true;
    }

    /// <summary>Drops pages whose product is no longer on sale, finds the page to show and puts it in the viewport.</summary>
    private void Layout()
    {
        _currentPage = -1;
        var removed = false;
        for (var i = _pages.Count - 1; i >= 0; i--)
        {
            var page = _pages[i];
            if (page.IsProductActive)
            {
                if (_currentPage < 0 && page.ProductID == StartingProductID)
                    _currentPage = i;
                continue;
            }
            Destroy(page.Node);
            _pages.RemoveAt(i);
            if (_currentPage >= 0)
                _currentPage--;
            if (i < _pageIndicators.Count)
            {
                var dot = _pageIndicators[i];
                _pageIndicators.RemoveAt(i);
                if (!_pageIndicators.Contains(dot))
                    Destroy(dot.Node);
            }
            removed = true;
        }
        if (_currentPage < 0)
            _currentPage = (_pages.Count - 1) / 2;
        _previousPage = _currentPage;
        var content = Content!;
        content.AnchorMin = new Point2(-_currentPage, content.AnchorMin.Y);
        content.AnchorMax = new Point2(_pages.Count - _currentPage, content.AnchorMax.Y);
        content.AnchoredPosition = Point2.Zero;
        content.SizeDelta = Point2.Zero;
        // Each page is one view wide whatever its picture's own size, or the ring's steps of a view's width drift
        // off the pages (a page dressed in another frame than its copy came out wider).
        foreach (var page in _pages)
        {
            var size = page.Node.GetComponent<LayoutElement>() ?? page.Node.AddComponent<LayoutElement>();
            size.MinWidth = size.PreferredWidth = _viewportWidth;
            size.FlexibleWidth = 0;
        }
        SetLayoutGroups(true);
        if (removed || !_didInitialSetup)
        {
            var dots = _pageIndicators.Count;
            for (var step = 0; dots > 0 && step < dots - _currentPage; step++)
            {
                var first = _pageIndicators[0];
                _pageIndicators.RemoveAt(0);
                _pageIndicators.Add(first);
            }
            _didInitialSetup = true;
        }
    }

    private void LightDots()
    {
        foreach (var dot in _pageIndicators)
            dot.Colour = DotDim;
        if (_currentPage >= 0 && _currentPage < _pageIndicators.Count)
            _pageIndicators[_currentPage].Colour = Rgba.White;
    }

    private void SetDot(int page, bool lit)
    {
        if (page >= 0 && page < _pageIndicators.Count)
            _pageIndicators[page].Colour = lit ? Rgba.White : DotDim;
    }
}
