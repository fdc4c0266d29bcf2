using Mossgrove.Engine;
using Mossgrove.Platform;

namespace Mossgrove.UI;

/// <summary>What both keyboard movers share: how high the keyboard stands and how far a panel goes up to clear it.</summary>
public static class KeyboardAvoidance
{
    /// <summary>The screen height less what the keyboard leaves visible; a device that cannot say counts as no keyboard.</summary>
    public static float GetKeyboardHeight()
    {
        try
        {
            var keyboard = KeyboardServices.Keyboard;
            return Math.Max(0, keyboard.ScreenHeight - keyboard.VisibleFrameHeight);
        }
        catch (Exception e)
        {
            Log.Warning("[MoveUIForKeyboard] The keyboard height could not be read: " + e.Message);
            return 0;
        }
    }

    /// <summary>A world point on the screen: through the canvas's camera, or as it stands on an overlay canvas.</summary>
    public static Point2 ScreenPoint(Point2 world, Camera2D? camera) =>
        camera == null ? world : (Point2)System.Numerics.Vector2.Transform(world, camera.WorldToTarget);

    /// <summary>The camera a canvas is drawn through; none for an overlay.</summary>
    public static Camera2D? CameraOf(Canvas? canvas) => canvas is { IsOverlay: false } c ? c.RootCanvas.Camera : null;

    /// <summary>
    /// Lifts <paramref name="toMove"/> while the keyboard covers the lower left corner of <paramref name="toCheck"/>, and
    /// puts it back at <paramref name="defaultPosition"/> once the keyboard is gone. The lift is absolute, never added up.
    /// </summary>
    public static void Step(RectBox toMove, RectBox toCheck, Point2 defaultPosition, Camera2D? camera)
    {
        var keyboard = KeyboardServices.Keyboard;
        if (!keyboard.IsVisible)
        {
            toMove.AnchoredPosition = defaultPosition;
            return;
        }
        var corner = ScreenPoint(toCheck.GetWorldCorners()[0], camera);
        if (corner.Y >= GetKeyboardHeight())
            return;
        var lift = GetKeyboardHeight() * (toMove.Height / keyboard.ScreenHeight);
        toMove.AnchoredPosition = new Point2(toMove.AnchoredPosition.X, lift);
    }
}
