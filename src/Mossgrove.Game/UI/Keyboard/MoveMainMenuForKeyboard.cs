using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>The main menu's keyboard mover: it keeps whichever field last reported its selection above the keyboard.</summary>
public sealed class MoveMainMenuForKeyboard : SceneActor
{
    private static MoveMainMenuForKeyboard? _instance;

    private RectBox _rectToMove = null!;
    private RectBox? _rect;
    private Camera2D? _rectParentCamera;
    private Point2 _rectToMoveDefaultPosition;

    static MoveMainMenuForKeyboard() => Statics.Register(() => _instance = null);

    public static MoveMainMenuForKeyboard? Instance => _instance != null ? _instance : null;

    /// <summary>Sets what is lifted; a second mover while one is registered stays unregistered and never moves anything.</summary>
    public void Configure(RectBox rectToMove)
    {
        _rectToMove = rectToMove;
        if (Instance is not null)
            return;
        _instance = this;
        _rectToMoveDefaultPosition = rectToMove.AnchoredPosition;
    }

    public void SetIntersectingRect(RectBox rect, Camera2D? parentCanvasCamera)
    {
        _rect = rect;
        _rectParentCamera = parentCanvasCamera;
    }

    public float GetKeyboardHeight() => KeyboardAvoidance.GetKeyboardHeight();

    protected override void Update()
    {
        if (_rect != null && _rectToMove != null && ReferenceEquals(_instance, this))
            KeyboardAvoidance.Step(_rectToMove, _rect, _rectToMoveDefaultPosition, _rectParentCamera);
    }

    protected override void OnDestroy() => _instance = null;
}
