/*
 * Moves its node to a place worked out from the view that CameraAspectNormalizer measured, at the
 * moment SnapAutoRun names. Set chooses X and Y independently and leaves Z alone. The edges are
 * static values that stay zero until CameraAspectNormalizer.Measure has run, so that has to happen
 * first.
 */
using Mossgrove.Engine;

namespace Mossgrove.UI;

/// <summary>Snaps an object to an edge or the centre of the measured view, or keeps its place relative to it.</summary>
public sealed class UiPlacementFixer : SceneActor
{
    [Flags]
    public enum eSnapPropertiesX { NONE = 0, LEFT = 1, RIGHT = 2, RELATIVE = 16, CENTRE = 128 }

    [Flags]
    public enum eSnapPropertiesY { NONE = 0, TOP = 4, BOTTOM = 8, RELATIVE = 16, CENTRE = 128 }

    [Flags]
    public enum eSnapPropertiesRUN { NONE = 0, AWAKE = 4, START = 8, UPDATE = 16 }

    /// <summary>
    /// Compared for equality with one value at a time, so AWAKE | START would match neither; Set
    /// can also be called directly.
    /// </summary>
    public eSnapPropertiesRUN SnapAutoRun = eSnapPropertiesRUN.START;
    public eSnapPropertiesX SnapX;
    public eSnapPropertiesY SnapY;
    public Point2 SnapOffset;

    protected override void Awake()
    {
        if (SnapAutoRun == eSnapPropertiesRUN.AWAKE)
            Set();
    }

    protected override void Start()
    {
        if (SnapAutoRun == eSnapPropertiesRUN.START)
            Set();
    }

    protected override void Update()
    {
        if (SnapAutoRun == eSnapPropertiesRUN.UPDATE)
            Set();
    }

    public void Set()
    {
        var p = Node.Position;
        // Scales the position by the measured edge over the 16:9 one: with size 5 and aspect 2,
        // RightSnap is 10 and DefaultSizeX about 8.89, so X = 4 becomes 4.5.
        var relative = CameraAspectNormalizer.TransformPointToNewAspect(new Point2(p.X, p.Y));
        // RELATIVE takes no SnapOffset. It and the default case start from the current position,
        // so a repeated call builds on the last result.
        var x = SnapX switch
        {
            eSnapPropertiesX.LEFT => CameraAspectNormalizer.LeftSnap + SnapOffset.X,
            eSnapPropertiesX.RIGHT => CameraAspectNormalizer.RightSnap + SnapOffset.X,
            eSnapPropertiesX.CENTRE => CameraAspectNormalizer.CenterSnap + SnapOffset.X,
            eSnapPropertiesX.RELATIVE => relative.X,
            _ => p.X + SnapOffset.X,
        };
        var y = SnapY switch
        {
            eSnapPropertiesY.TOP => CameraAspectNormalizer.TopSnap + SnapOffset.Y,
            eSnapPropertiesY.BOTTOM => CameraAspectNormalizer.BottomSnap + SnapOffset.Y,
            eSnapPropertiesY.CENTRE => CameraAspectNormalizer.CenterSnap + SnapOffset.Y,
            eSnapPropertiesY.RELATIVE => relative.Y,
            _ => p.Y + SnapOffset.Y,
        };
        Node.Position = new Point3(x, y, p.Z);
    }
}
