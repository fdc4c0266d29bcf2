/*
 * Mutable tuning values that IdleScrolling reads afresh at each use.
 */
namespace Mossgrove.Idle;

/// <summary>Tuning of the map's pan, zoom and snap.</summary>
public sealed class ScrollSettings
{
    public enum MomentumType
    {
        NONE = 0,
        UPATE = 1,
        FIXED_UPDATE = 2,
    }

    public MomentumType MomentumMethod = MomentumType.FIXED_UPDATE;
    public float MomentumSlowdownFraction = 0.95f;
    public float MomentumMinSpeed = 0.1f;
    public float ZoomSensitivity = 1;
    /// <summary>
    /// Divides the starting camera size: 0.1 allows a view ten times as tall, map height
    /// permitting.
    /// </summary>
    public float MinZoom = 0.1f;
    public float MaxZoom = 1.2f;
    public float SnapSpeed = 30;
}
