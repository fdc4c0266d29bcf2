/*
 * Turns drags and button presses into page changes. A drag runs through OnBeginDrag, OnDrag and
 * OnEndDrag, while GoToPage starts from a page number; both set a target and reset the swipe
 * timer, and Update then animates towards it. GoToPageImmediate places the content itself. The
 * render helpers show the pages a move can reveal, and the input helpers keep pages untouchable
 * until the move is under way or done.
 */
using Mossgrove.Core;
using Mossgrove.Engine;

namespace Mossgrove.UI;

public partial class HorizontalPageSwipingScrollRect
{
    public override void OnInitializePotentialDrag(PointerEventData e) { }

    public override void OnBeginDrag(PointerEventData e)
    {
        if (!IsFirstTouch(e.PointerId) || !_swipeEnabled)
            return;
        // The larger axis decides the gesture, and a tie counts as horizontal.
        if (MathF.Abs(e.Delta.X) >= MathF.Abs(e.Delta.Y))
        {
            SetAllPagesInput(false, true);
            RenderNeighbourPage(e.Delta.X);
            _swipeWasHorizontal = true;
            base.OnBeginDrag(e);
            // Stops a snap still in progress, so that Update doesn't pull the content away from
            // the finger.
            _timeInCurrentSwipe = Settled;
        }
        else
        {
            _swipeWasHorizontal = false;
        }
    }

    public override void OnDrag(PointerEventData e)
    {
        if (!IsFirstTouch(e.PointerId) || !_swipeEnabled || Content == null)
            return;
        if (_bottomButtonsSlider != null)
        {
            var w = PageWidth;
            var x = Content.AnchoredPosition.X;
            // The current page cancels out, leaving Step * (2 - x / w). With w 1000 and Step 200,
            // x = -500 gives 500, halfway between slot 2 at 400 and slot 3 at 600.
            var sliderX = Step * _currentPage - (x + w * (_currentPage - HomePageIndex)) / w * Step;
            _bottomButtonsSlider.AnchoredPosition = new Point2(sliderX, _bottomButtonsSlider.AnchoredPosition.Y);
        }
        // Kept as the flick speed for OnEndDrag; it is the movement of one drag event, not a speed
        // per second.
        _frameBeforeReleaseDeltaX = e.Delta.X;
        base.OnDrag(e);
    }

    public override void OnEndDrag(PointerEventData e)
    {
        if (!IsFirstTouch(e.PointerId) || !_swipeEnabled || Content == null)
            return;
        if (!_swipeWasHorizontal)
        {
            base.OnEndDrag(e);
            return;
        }
        _swipeWasHorizontal = false;
        var w = PageWidth;
        // Negative when the content was pulled left, towards the page on the right.
        var offset = Content.AnchoredPosition.X - _targetPosition.X;
        var v = _frameBeforeReleaseDeltaX;
        _previousPage = _currentPage;
        var hasRight = _currentPage < _rightmostPage;
        var hasLeft = _currentPage > _leftmostPage;
        // With a width of 1000 and a threshold of 10, an offset of -600 turns the page, and so
        // does -30 with a last movement of -12; -400 with -3 snaps back. A drag turns one page at
        // most.
        if (hasRight && (offset < -w / 2 || v < -_dragDeltaThreshold))
        {
            _targetPosition = new Point2(_targetPosition.X - w, _targetPosition.Y);
            _currentPage++;
        }
        else if (hasLeft && (offset > w / 2 || v > _dragDeltaThreshold))
        {
            _targetPosition = new Point2(_targetPosition.X + w, _targetPosition.Y);
            _currentPage--;
        }
        // The snap starts where the finger let go, and zeroing the timer sets Update going.
        _currentPosition = new Point2(Content.AnchoredPosition.X, _currentPosition.Y);
        _timeInCurrentSwipe = 0;
        _targetButtonsSliderPosition = new Point2(Step * _currentPage, _targetButtonsSliderPosition.Y);
        var changed = _currentPage != _previousPage;
        // A drag towards an existing neighbour that snaps back also gets here, with both indices
        // equal. The same page then loses focus and regains it, so its hooks must bear that pair.
        if (changed || (offset < 0 && hasRight) || (offset > 0 && hasLeft))
        {
            _pages[_previousPage].OnPageLoseFocus();
            _pages[_currentPage].OnPageFocus();
        }
        // Without a change, the same button would receive both the deselect and the select
        // trigger.
        if (changed)
            AnimateBottomButtons();
        base.OnEndDrag(e);
    }

    public void GoToPage(MainMenuPageButton pageButton) => GoToPage((int)pageButton.NextPage);

    /// <summary>
    /// Ignores the current page, an index out of range, and a call made while more than one finger
    /// is down. The target may be several pages away.
    /// </summary>
    public void GoToPage(int nextPage)
    {
        if (nextPage == _currentPage || Input.TouchCount > 1 || Content == null || nextPage < 0 || nextPage >= _pages.Count)
            return;
        SetAllPagesInput(false, false);
        _previousPage = _currentPage;
        _currentPage = nextPage;
        _currentPosition = new Point2(Content.AnchoredPosition.X, _currentPosition.Y);
        _timeInCurrentSwipe = 0;
        // Counts from the starting page, which rests at 0: with a width of 1000 and start 2, page
        // 4 lies at -2000 and page 0 at 2000.
        _targetPosition = new Point2(PageWidth * (_startingPageIndex - nextPage), _targetPosition.Y);
        _targetButtonsSliderPosition = new Point2(Step * nextPage, _targetButtonsSliderPosition.Y);
        _pages[_previousPage].OnPageLoseFocus();
        _pages[_currentPage].OnPageFocus();
        AnimateBottomButtons();
        SoundManager.Instance?.Play(_bottomButtonsSFX);
        // Needs both indices already set, since it shows the pages between them as well.
        RenderTransitionPages();
    }

    /// <summary>
    /// Moves without animating and leaves the swipe timer alone. If nothing was in motion, Update
    /// stays idle and OnPageSwitch is not raised.
    /// </summary>
    public void GoToPageImmediate(int nextPage, bool playSound)
    {
        if (nextPage == _currentPage || Input.TouchCount > 1 || Content == null || nextPage < 0 || nextPage >= _pages.Count)
            return;
        SetAllPagesInput(false, false);
        _previousPage = _currentPage;
        _currentPage = nextPage;
        _targetPosition = new Point2(PageWidth * (_startingPageIndex - nextPage), _targetPosition.Y);
        _targetButtonsSliderPosition = new Point2(Step * nextPage, _targetButtonsSliderPosition.Y);
        _pages[_previousPage].OnPageLoseFocus();
        _pages[_currentPage].OnPageFocus();
        AnimateBottomButtons();
        // Start and target are made equal so that a snap still running has nowhere left to move.
        _currentPosition = _targetPosition;
        Content.AnchoredPosition = new Point2(_targetPosition.X, Content.AnchoredPosition.Y);
        if (_bottomButtonsSlider != null)
        {
            _currentButtonsSliderPosition = _targetButtonsSliderPosition;
            _bottomButtonsSlider.AnchoredPosition = _targetButtonsSliderPosition;
        }
        if (playSound)
            SoundManager.Instance?.Play(_bottomButtonsSFX);
        SetCurrentPageInput(true, true);
        RenderCurrentPage();
    }

    public float Debug_GetDragDeltaThreshold() => 0;

    public void Debug_SetDragDeltaThreshold(float newThreshold) { }

    public void Debug_UpdateAllPages() { }

    private void AnimateBottomButtons()
    {
        Play(_bottomButtonAnimators, _previousPage, BUTTON_DESELECTED_ANIMATION_NAME);
        Play(_bottomButtonAnimators, _currentPage, BUTTON_SELECTED_ANIMATION_NAME);
        Play(_bottomButtonBackingAnimators, _previousPage, BUTTON_DESELECTED_ANIMATION_NAME);
        Play(_bottomButtonBackingAnimators, _currentPage, BUTTON_SELECTED_ANIMATION_NAME);
    }

    private void RenderCurrentPage()
    {
        // The current page is hidden along with the rest and then shown, so its overrides see both
        // calls.
        foreach (var page in _pages)
            page.HidePage();
        _pages[_currentPage].ShowPage();
    }

    private void RenderNeighbourPage(float delta)
    {
        if (delta < 0 && _currentPage < _rightmostPage)
            _pages[_currentPage + 1].ShowPage();
        else if (delta > 0 && _currentPage > _leftmostPage)
            _pages[_currentPage - 1].ShowPage();
    }

    /// <summary>
    /// Going from 0 to 3 shows 0, 1, 2 and 3, because the content slides across them all.
    /// RenderCurrentPage hides the extra ones after the move.
    /// </summary>
    private void RenderTransitionPages()
    {
        for (var i = Math.Min(_previousPage, _currentPage); i <= Math.Max(_previousPage, _currentPage); i++)
            _pages[i].ShowPage();
    }

    private void SetAllPagesInput(bool on, bool withBottomBar)
    {
        foreach (var page in _pages)
            if (on) page.EnablePageInput(); else page.DisablePageInput();
        if (withBottomBar && _bottomButtonsGraphicRaycaster != null)
            _bottomButtonsGraphicRaycaster.Enabled = on;
    }

    private void SetCurrentPageInput(bool on, bool withBottomBar)
    {
        var page = _pages[_currentPage];
        // When the page is already in the wanted state, the bottom bar is left alone too. This
        // makes the call from Update cheap on each frame.
        if (page.IsInputEnabled() == on)
            return;
        if (on) page.EnablePageInput(); else page.DisablePageInput();
        if (withBottomBar && _bottomButtonsGraphicRaycaster != null)
            _bottomButtonsGraphicRaycaster.Enabled = on;
    }
}
