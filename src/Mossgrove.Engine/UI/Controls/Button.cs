namespace Mossgrove.Engine;

/// <summary>
/// A pressable control. <see cref="OnClick"/> calls its listeners in the order they were added; once a click
/// is taken every listener hears it, even if an earlier one made the button non-interactable. Pressing
/// squashes the button; letting go springs it back with a small overshoot.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    private const float PressedScale = 0.92f;
    private float _squash = 1;
    private float _velocity;
    private float _target = 1;
    private Point3 _restScale = Point3.One;
    private bool _animating;

    public UiEvent OnClick { get; } = new();

    /// <summary>Off for buttons that must not move (full-screen backdrops).</summary>
    public bool Squash { get; set; } = true;

    /// <summary>Clicks as the player would, from code: only an interactable button answers.</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && IsInteractable())
            OnClick.Invoke();
    }

    public void OnPointerClick(PointerEventData e) => Click();

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable())
            SpringTo(PressedScale);
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        SpringTo(1);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (_animating)
            Node.LocalScale = _restScale;
        _animating = false;
        _squash = 1;
        _velocity = 0;
    }

    private void SpringTo(float target)
    {
        if (!Squash)
            return;
        if (!_animating)
        {
            _restScale = Node.LocalScale;
            _animating = true;
        }
        _target = target;
    }

    protected internal override void Update()
    {
        if (!_animating)
            return;
        // An under-damped spring: quick to settle, with a visible overshoot on release.
        var dt = MathF.Min(Clock.UnscaledDeltaTime, 1 / 30f);
        _velocity += ((_target - _squash) * 900f - _velocity * 28f) * dt;
        _squash += _velocity * dt;
        if (_target >= 1 && MathF.Abs(_squash - 1) < 0.001f && MathF.Abs(_velocity) < 0.01f)
        {
            _squash = 1;
            _animating = false;
        }
        Node.LocalScale = new Point3(_restScale.X * _squash, _restScale.Y * _squash, _restScale.Z);
    }

    public float CurrentSquash => _squash;
}
