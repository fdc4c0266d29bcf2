namespace Mossgrove.Engine;

/// <summary>
/// One line of typed text. A tap focuses it; typed characters go through <see cref="ValidateInput"/> and the
/// character limit; backspace deletes before the caret; enter (or a tap elsewhere) ends the edit.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";
    private float _blink;

    public Label? TextLabel { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>A thin bar at the caret, shown while focused.</summary>
    public Image? Caret { get; set; }

    /// <summary>0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Decides each typed character: (text, caret position, character) → the character to insert, or '\0' to refuse it.</summary>
    public Func<string, int, char, char>? ValidateInput { get; set; }

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused { get; private set; }

    public int CaretPosition { get; set; }

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    private void SetText(string value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
            value = value[..CharacterLimit];
        if (value == _text)
            return;
        _text = value;
        CaretPosition = Math.Min(CaretPosition, _text.Length);
        Show();
        if (notify)
            OnValueChanged.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable())
            ActivateInputField();
    }

    public void ActivateInputField()
    {
        IsFocused = true;
        CaretPosition = _text.Length;
        _blink = 0;
        if (World.Current.Ui.SelectedObject != Node)
            World.Current.Ui.SetSelectedObject(Node);
        Show();
    }

    public void DeactivateInputField()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        Show();
        OnEndEdit.Invoke(_text);
    }

    public override void OnDeselect() => DeactivateInputField();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected internal override void Update()
    {
        if (!IsFocused)
            return;
        var input = World.Current.Input;
        foreach (var c in input.TypedText)
            Type(c);
        if (input.BackspacePressed && CaretPosition > 0)
        {
            CaretPosition--;
            var caret = CaretPosition;
            SetText(_text.Remove(caret, 1), notify: true);
            CaretPosition = caret;
        }
        if (input.EnterPressed)
            DeactivateInputField();
        _blink += Clock.UnscaledDeltaTime;
        if (Caret == null)
            return;
        Caret!.Enabled = IsFocused && _blink % 1f < 0.55f;
        if (TextLabel != null)
        {
            // The caret follows the end of the text, which is where typing goes.
            var b = TextLabel!.Block.Bounds;
            var x = _text.Length == 0 ? TextLabel.Box.Rect.Center.X : b.XMax + 4;
            Caret.Node.Position = (Point3)TextLabel.Node.LocalToWorld(new Point2(x, TextLabel.Box.Rect.Center.Y));
        }
    }

    private void Type(char c)
    {
        if (char.IsControl(c))
            return;
        if (CharacterLimit > 0 && _text.Length >= CharacterLimit)
            return;
        var at = Math.Clamp(CaretPosition, 0, _text.Length);
        if (ValidateInput is not null)
            c = ValidateInput(_text, at, c);
        if (c == '\0')
            return;
        SetText(_text.Insert(at, c.ToString()), notify: true);
        CaretPosition = at + 1;
    }

    private void Show()
    {
        if (TextLabel != null)
            TextLabel!.Text = _text;
        if (Placeholder != null)
            Placeholder!.Enabled = _text.Length == 0 && !IsFocused;
        if (Caret != null)
            Caret!.Enabled = IsFocused;
    }
}
