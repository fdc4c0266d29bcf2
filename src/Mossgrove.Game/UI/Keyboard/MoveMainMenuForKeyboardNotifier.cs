using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Tells the main menu's keyboard mover that its text field was selected, so that the menu keeps it in view.</summary>
public sealed class MoveMainMenuForKeyboardNotifier : SceneActor
{
    private RectBox? _intersectingRect;
    private Canvas? _parentCanvas;
    private InputField? _field;
    private bool _wasFocused;

    /// <summary>Watches the field: each time it takes focus the mover hears of it.</summary>
    public void Configure(InputField field)
    {
        _field = field;
        _intersectingRect = field.Node.GetComponent<RectBox>();
        _parentCanvas = field.Node.GetComponentInParent<Canvas>();
    }

    protected override void Update()
    {
        var focused = _field != null && _field.IsFocused;
        if (focused && !_wasFocused)
            NotifySelected();
        _wasFocused = focused;
    }

    public void NotifySelected()
    {
        if (_intersectingRect != null)
            MoveMainMenuForKeyboard.Instance?.SetIntersectingRect(_intersectingRect, KeyboardAvoidance.CameraOf(_parentCanvas));
    }
}
