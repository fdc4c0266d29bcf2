/*
 * Holds a popup's settings and prepares it before placement. Init takes one of three ways: a
 * custom template replaces the panel, a targeted panel goes through the base class's lookup, and a
 * free panel skips that lookup. InitInternal then stores the screen bounds that SetToTarget clamps
 * to, lays out a free panel and dresses the character parts. Size, CharacterData and FreeStandData
 * are applied during this preparation, so they must be set before Init.
 */
using Mossgrove.Engine;

namespace Mossgrove.Tutorial;

/// <summary>
/// A text panel beside its target and kept inside the popup constraints, optionally with the speaker's bubble,
/// nameplate and tail, or replaced by a custom popup template.
/// </summary>
public sealed partial class TutorialPopup : TutorialUIElement
{
    public Side TargetSide { get; set; }
    public float Spacing { get; set; }
    /// <summary>
    /// Shifts the panel along the target's side: a positive value moves it right for Above and
    /// Below, and up for Left and Right.
    /// </summary>
    public float SpacingLateral { get; set; }
    public Point2 Size { get; set; }
    public bool UseTemplate { get; set; }
    public Template<TutorialPopup>? PopupTemplate { get; set; }
    public bool SetTemplateText { get; set; }
    public CharacterizationData CharacterData { get; set; } = new();
    public TutorialPopupFreeStandData FreeStandData { get; set; } = new();

    /// <summary>
    /// The component fields from here on are filled by the Template builder and are null until it
    /// has run.
    /// </summary>
    private RectBox _resizablePopup = null!;
    private Label _mainText = null!;
    private RectBox _characterBubbleTransform = null!;
    private RectBox _characterNameplateTransform = null!;
    private RectBox _characterTailTransform = null!;
    private Image _popupPanelImage = null!;
    private HorizontalLayout _horizontalLayout = null!;
    private Image _characterBubbleImage = null!;
    private Image _characterNameplateImage = null!;
    private Label _characterNameplateText = null!;
    private Image _characterTailImage = null!;
    /// <summary>
    /// X is the lower and Y the upper limit for the panel's edges, in screen pixels; the same holds
    /// for the vertical bounds.
    /// </summary>
    private Point2 _xBounds;
    private Point2 _yBounds;
    private TutorialPopup? _childPopup;

    public RectBox Panel => _resizablePopup;
    public Label MainText => _mainText;
    public HorizontalLayout Layout => _horizontalLayout;
    public TutorialPopup? ChildPopup => _childPopup;

    public override void Init()
    {
        if (UseTemplate)
        {
            _resizablePopup.Node.SetActive(false);
            _characterBubbleTransform.Node.SetActive(false);
            // Without a PopupTemplate the child stays null, which SetText checks before it passes
            // text on.
            _childPopup = PopupTemplate?.Instantiate(Node);
            // This may switch the bubble on again, but the bubble stands under the inactive panel
            // and so stays unseen.
            InitInternal();
            return;
        }
        _resizablePopup.SizeDelta = Size;
        if (TargetSide != Side.Free)
        {
            // The base calls InitInternal only when it finds the target; otherwise it switches the
            // node off and the bounds stay unset.
            base.Init();
            return;
        }
        // The base lookup would switch the node off when it found no target, so a free panel calls
        // the two later steps directly.
        FindTargetCamera();
        InitInternal();
    }

    protected override void InitInternal()
    {
        var manager = TutorialManager.HasInstance ? TutorialManager.Instance : null;
        // Constraints are fractions of the screen, low then high: (0.1, 0.9) on a width of 1000
        // gives 100 to 900. Without a manager the whole screen is allowed.
        var cx = manager?.PopupConstraintsX ?? new Point2(0, 1);
        var cy = manager?.PopupConstraintsY ?? new Point2(0, 1);
        _xBounds = new Point2(cx.X * Screen.Width, cx.Y * Screen.Width);
        _yBounds = new Point2(cy.X * Screen.Height, cy.Y * Screen.Height);
        if (TargetSide == Side.Free)
        {
            // A free panel is laid out against the whole overlay rather than the target.
            _rectTrans.AnchorMin = new Point2(0, 0);
            _rectTrans.AnchorMax = new Point2(1, 1);
            _rectTrans.SizeDelta = Point2.Zero;
            _rectTrans.AnchoredPosition = Point2.Zero;
            // SetToTarget does not move a free panel, so its position is settled here.
            _resizablePopup.AnchorMin = FreeStandData.AnchorMin;
            _resizablePopup.AnchorMax = FreeStandData.AnchorMax;
            _resizablePopup.Pivot = FreeStandData.Pivot;
            _resizablePopup.AnchoredPosition = FreeStandData.Position;
        }
        DressPart(CharacterizationData.CharacterizationType.Bubble, _characterBubbleTransform, _characterBubbleImage, CharacterData.BubbleComponent, true);
        DressPart(CharacterizationData.CharacterizationType.Nameplate, _characterNameplateTransform, _characterNameplateImage, CharacterData.NameplateComponent, false);
        DressPart(CharacterizationData.CharacterizationType.Tail, _characterTailTransform, _characterTailImage, CharacterData.TailComponent, true);
        if (CharacterData.Shows(CharacterizationData.CharacterizationType.Nameplate))
            _characterNameplateText.Text = CharacterData.NameplateComponent.TextData ?? "";
    }

    private void DressPart(CharacterizationData.CharacterizationType flag, RectBox part, Image image, CharacterizationComponent c, bool always)
    {
        var shown = CharacterData.Shows(flag);
        part.Node.SetActive(shown);
        if (!shown)
            return;
        // A missing image means different things: the bubble and tail pass true and lose their
        // picture, while the nameplate passes false and keeps the ribbon from the template.
        if (always || c.Image != null)
            image.Sprite = c.Image;
        part.AnchorMin = c.AnchorMin;
        part.AnchorMax = c.AnchorMax;
        part.Pivot = c.Pivot;
        part.SizeDelta = c.Size;
        part.AnchoredPosition = c.LocalPosition;
        part.Node.LocalScale = c.LocalScale;
    }
}
