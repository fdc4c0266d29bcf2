using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>
/// A ring that fills clockwise from the top: a half ring turns into view on the right, and past half way the right
/// stays full while a second half ring turns into view on the left.
/// </summary>
public sealed partial class CircularProgressBar : SceneActor
{
    public SceneNode _circleRight = null!;
    public SceneNode _circleLeft = null!;
    public SceneNode _circleRightMask = null!;
    public SceneNode _circleLeftMask = null!;

    public void SetValue(float val)
    {
        if (val <= 0.5f)
        {
            SetActive(_circleLeft, false);
            SetActive(_circleRightMask, true);
            _circleRightMask.LocalRotation = Clockwise(Math.Clamp(2 * val, 0, 1) * 180);
        }
        else
        {
            SetActive(_circleLeft, true);
            SetActive(_circleRightMask, false);
            _circleLeftMask.LocalRotation = Clockwise(Math.Clamp((val - 0.5f) * 2, 0, 1) * 180);
        }
    }

    /// <summary>Degrees turned clockwise on screen; the scene's own angles run anticlockwise.</summary>
    public static float Clockwise(float degrees) => -degrees;

    private static void SetActive(SceneNode node, bool on)
    {
        if (node.ActiveSelf != on)
            node.SetActive(on);
    }
}
