/*
 * Moves the carousel's content by timed slides and by finger, and keeps the ring of pages closed
 * around it. Advance and EndSwipe only choose a target and a current page and set the swipe time
 * to zero; Update then calls Slide each frame until the swipe time is used up. The first Slide
 * after a page change sees that the previous page differs, and there switches the dots and
 * recycles an end page. A drag parks the swipe time at NoSwipe, so slide and finger don't both
 * move the content.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

public partial class CarouselScrollRect
{
    /// <summary>
    /// Slides step by this width while Shift uses a distance built from _viewportWidth, so the two
    /// must agree for pages to line up.
    /// </summary>
    private float Width => ViewBox.Width;

    protected override void Update()
    {
        if (Content == null)
            return;
        if (_timeInCurrentSwipe < _swipeTime)
            Slide();
        _autoScrollTimer += Clock.DeltaTime;
        if (_autoScrollTimer >= _timeToAutoScroll && _doAutoSwipe)
            Advance();
    }

    private void Slide()
    {
        // An enabled layout group could put the pages back in row order and undo the shifts made
        // by Recycle.
        SetLayoutGroups(false);
        // Held at zero during a slide, so the wait for the next automatic one counts from its end.
        _autoScrollTimer = 0;
        _timeInCurrentSwipe += Clock.DeltaTime;
        var t = Maths.Clamp01(_swipeCurve.Evaluate(_timeInCurrentSwipe / _swipeTime));
        Content!.AnchoredPosition = Point2.Lerp(_currentPosition, _targetPosition, t);
        if (_currentPage != _previousPage)
        {
            SetDot(_previousPage, false);
            SetDot(_currentPage, true);
            Recycle();
            _previousPage = _currentPage;
            SendViewPromoAnalytic(_pages[_currentPage]);
        }
        if (_timeInCurrentSwipe >= _swipeTime)
            _currentPosition = _targetPosition;
    }

    /// <summary>Moves the page at the far end of the ring round to the side the carousel is heading, so the ring never ends.</summary>
    private void Recycle()
    {
        if (_targetPosition.X < _currentPosition.X)
        {
            // With five pages 955 wide, page 0 jumps 4775 to the right, becomes the right end, and
            // page 1 becomes the left end.
            Shift(_currentLeftmostPage, _pageMoveDistanceX);
            _currentRightmostPage = _currentLeftmostPage;
            _currentLeftmostPage = Next(_currentLeftmostPage);
        }
        else if (_targetPosition.X > _currentPosition.X)
        {
            Shift(_currentRightmostPage, -_pageMoveDistanceX);
            _currentLeftmostPage = _currentRightmostPage;
            _currentRightmostPage = Previous(_currentRightmostPage);
        }
    }

    private void Shift(int page, float dx)
    {
        if (page < 0 || page >= _pages.Count)
            return;
        var box = _pages[page].Rect;
        box.AnchoredPosition += new Point2(dx, 0);
    }

    private void Advance()
    {
        _targetPosition.X -= Width;
        // _previousPage is left alone, as the difference is what tells Slide to hand over to the
        // new page.
        _currentPage = Next(_currentPage);
        _currentPosition.X = Content!.AnchoredPosition.X;
        _timeInCurrentSwipe = 0;
    }

    public override void OnBeginDrag(PointerEventData e)
    {
        if (!IsFirstTouch(e.PointerId))
            return;
        // A zero delta would pass the sideways test, so the whole movement since the press is used
        // instead.
        if (BeginSwipe(e.Delta == Point2.Zero ? e.Position - e.PressPosition : e.Delta))
            base.OnBeginDrag(e);
    }

    public override void OnDrag(PointerEventData e)
    {
        if (!IsFirstTouch(e.PointerId) || !_swipeWasHorizontal)
            return;
        _frameBeforeReleaseDeltaX = e.Delta.X;
        base.OnDrag(e);
    }

    public override void OnEndDrag(PointerEventData e)
    {
        if (!IsFirstTouch(e.PointerId))
            return;
        EndSwipe();
        base.OnEndDrag(e);
    }

    /// <summary>A drag at least as sideways as upright takes the carousel over; any other never reaches it.</summary>
    internal bool BeginSwipe(Point2 delta)
    {
        _swipeWasHorizontal = MathF.Abs(delta.X) >= MathF.Abs(delta.Y);
        if (!_swipeWasHorizontal)
            return false;
        // Stops a slide under way where it stands; automatic sliding stays off until EndSwipe.
        _timeInCurrentSwipe = NoSwipe;
        _doAutoSwipe = false;
        return true;
    }

    internal void DragStep(float dx) => _frameBeforeReleaseDeltaX = dx;

    /// <summary>Past half a page, or flicked, turns the page; otherwise the content slides back.</summary>
    internal void EndSwipe()
    {
        if (!_swipeWasHorizontal || Content == null)
            return;
        var d = Content.AnchoredPosition.X - _targetPosition.X;
        var w = Width;
        _previousPage = _currentPage;
        // At a width of 955 the halfway mark is 477.5. With the threshold at 10, a drag of -50
        // turns the page if the last step was -12, but not if it was -3.
        if (d < -w / 2 || _frameBeforeReleaseDeltaX < -_dragDeltaThreshold)
        {
            _targetPosition.X -= w;
            _currentPage = Next(_currentPage);
        }
        else if (d > w / 2 || _frameBeforeReleaseDeltaX > _dragDeltaThreshold)
        {
            _targetPosition.X += w;
            _currentPage = Previous(_currentPage);
        }
        // The slide starts from where the finger left the content; with no page turned, the
        // unchanged target draws it back.
        _currentPosition.X = Content.AnchoredPosition.X;
        _autoScrollTimer = 0;
        _timeInCurrentSwipe = 0;
        _doAutoSwipe = true;
    }
}
