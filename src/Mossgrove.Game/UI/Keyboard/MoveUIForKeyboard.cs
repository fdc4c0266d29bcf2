/*
 * Every Update passes the configured panel and field to KeyboardAvoidance.Step, which sets the
 * panel's position.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Keeps one fixed field above the on-screen keyboard by lifting the panel around it.</summary>
public sealed class MoveUIForKeyboard : SceneActor
{
    private RectBox _rectToMove = null!;
    private RectBox _rectToCheck = null!;
    private Canvas? _parentCanvas;
    private Camera2D? _rectParentCamera;
    private Point2 _rectToMoveDefaultPosition;

    public void Configure(RectBox rectToMove, RectBox rectToCheck)
    {
        _rectToMove = rectToMove;
        _rectToCheck = rectToCheck;
        // Taken once as the position Step restores, so the panel must be at rest when Configure
        // runs.
        _rectToMoveDefaultPosition = rectToMove.AnchoredPosition;
        _parentCanvas = rectToCheck.Node.GetComponentInParent<Canvas>();
        // Null for an overlay or a missing canvas; Step then uses world points as screen points.
        _rectParentCamera = KeyboardAvoidance.CameraOf(_parentCanvas);
    }

    public float GetKeyboardHeight() => KeyboardAvoidance.GetKeyboardHeight();

    protected override void Update()
    {
        if (_rectToMove != null && _rectToCheck != null)
            KeyboardAvoidance.Step(_rectToMove, _rectToCheck, _rectToMoveDefaultPosition, _rectParentCamera);
    }
}
