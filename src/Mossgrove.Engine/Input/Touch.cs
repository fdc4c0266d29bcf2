namespace Mossgrove.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger on the surface, in surface pixels with the origin at the lower left.</summary>
public readonly record struct Touch(int FingerId, Point2 Position, Point2 DeltaPosition, TouchPhase Phase);
