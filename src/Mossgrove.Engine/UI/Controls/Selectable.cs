namespace Mossgrove.Engine;

/// <summary>
/// A control the player can press. It takes input only while interactable and every group above allows it;
/// otherwise its picture shows the disabled tint.
/// </summary>
public abstract class Selectable : SceneActor, ISelectHandler, IDeselectHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The picture that shows the control's state.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Rgba DisabledTint { get; set; } = new(0.62f, 0.62f, 0.62f, 0.85f);

    public Rgba PressedTint { get; set; } = new(0.9f, 0.9f, 0.9f);

    /// <summary>
    /// A picture the target image shows instead of its own while the control takes no input (a grey plate for a
    /// coloured one), for a control whose disabled state must read at a glance: a darker green still reads as green.
    /// </summary>
    public Sprite? DisabledSprite { get; set; }

    private Sprite? _enabledSprite;

    public bool IsPressed { get; private set; }

    public bool IsHovered { get; private set; }

    public bool IsSelected => World.Current.Ui.SelectedObject == Node;

    public bool IsInteractable() => _interactable && UiGroup.InteractableAt(Node);

    protected internal override void Awake() => TargetGraphic ??= Node.GetComponent<Graphic>();

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        ApplyTint();
    }

    // Groups above can change without telling the control, so the tint is refreshed each frame.
    protected internal override void LateUpdate() => ApplyTint();

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable())
            return;
        IsPressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        IsPressed = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData e) => IsHovered = true;

    public virtual void OnPointerExit(PointerEventData e) => IsHovered = false;

    public virtual void OnSelect() { }

    public virtual void OnDeselect() { }

    protected void ApplyTint()
    {
        if (TargetGraphic == null)
            return;
        var off = !IsInteractable();
        if (DisabledSprite is not null && TargetGraphic is Image image)
        {
            if (off && image.Sprite != DisabledSprite)
            {
                _enabledSprite = image.Sprite;
                image.Sprite = DisabledSprite;
            }
            else if (!off && image.Sprite == DisabledSprite)
            {
                image.Sprite = _enabledSprite;
            }
            image.StateTint = off ? Rgba.White : IsPressed ? PressedTint : Rgba.White;
            return;
        }
        TargetGraphic!.StateTint = off ? DisabledTint : IsPressed ? PressedTint : Rgba.White;
    }
}
