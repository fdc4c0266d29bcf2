using Mossgrove.Engine;

namespace Mossgrove.Common.NarrativeKit;

/// <summary>The dialogue view's layout: how the lines flow from the top, and the scroll that follows the newest.</summary>
public sealed class NarrativeDialogueViewConfig : SceneActor
{
    private RectBox? _dialogueRect;
    private ScrollView? _dialogueScroll;
    private RectBox? _dialogueContent;
    private VerticalLayout? _verticalLayout;
    private UiAlignment _flowFromTopLayoutAnchor = UiAlignment.Top;
    private Padding _flowFromTopPadding;
    private bool _adjustDialogueViewStretch;
    private Padding _adjustedDialogueViewStretch;

    /// <summary>Authoring: the view's parts, its padding and, when set, the insets the view takes when it flows from the top.</summary>
    public void Configure(RectBox rect, ScrollView scroll, RectBox content, VerticalLayout layout, Padding padding, Padding? stretch = null)
    {
        (_dialogueRect, _dialogueScroll, _dialogueContent, _verticalLayout, _flowFromTopPadding) = (rect, scroll, content, layout, padding);
        _adjustDialogueViewStretch = stretch is not null;
        _adjustedDialogueViewStretch = stretch ?? default;
    }

    public void SetUpFlowFromTop()
    {
        if (_dialogueContent != null)
        {
            _dialogueContent.AnchorMin = new Point2(0.5f, 1);
            _dialogueContent.AnchorMax = new Point2(0.5f, 1);
            _dialogueContent.Pivot = new Point2(0.5f, 1);
        }
        if (_adjustDialogueViewStretch && _dialogueRect != null)
        {
            var s = _adjustedDialogueViewStretch;
            _dialogueRect.OffsetMin = new Point2(s.Left, s.Bottom);
            _dialogueRect.OffsetMax = new Point2(-s.Right, -s.Top);
        }
        if (_verticalLayout != null)
        {
            _verticalLayout.ChildAlignment = _flowFromTopLayoutAnchor;
            _verticalLayout.Padding = _flowFromTopPadding;
        }
    }

    /// <summary>Lays the lines out at once and scrolls to the newest.</summary>
    public void SnapToBottom()
    {
        if (_dialogueContent != null)
            LayoutRebuilder.ForceRebuildLayoutImmediate(_dialogueContent);
        if (_dialogueScroll != null)
            _dialogueScroll.NormalizedPosition = Point2.Zero;
    }
}
