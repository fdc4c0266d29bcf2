using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>A swipe is a finger travel of more than about half a tile; the longer axis wins, horizontal on a tie.</summary>
public sealed class GameDistanceMatch3Swiping : Match3Swiping
{
    public static float DISTANCE_FOR_SWIPE = 0.53f;

    // The developer panel tunes the threshold for the rest of a run; a new run starts from the shipped value.
    static GameDistanceMatch3Swiping() => Engine.Statics.Register(() => DISTANCE_FOR_SWIPE = 0.53f);

    private Point3 _startPos;
    private Point3 _currentPos;
    private Point3 _offset;

    public override void StartSwiping()
    {
        if (!GetMousePositionGame.Run(out _startPos))
            Log.Error("Error calculating mouse position");
    }

    public override Directions CheckForSwipe()
    {
        if (!GetMousePositionGame.Run(out var position))
            return Directions.NONE;
        _currentPos = position;
        _offset = _currentPos - _startPos;
        return Classify(_offset.X, _offset.Y);
    }

    /// <summary>The direction of a travel; a later candidate must be strictly longer.</summary>
    public static Directions Classify(float x, float y)
    {
        var d = DISTANCE_FOR_SWIPE;
        var best = 0f;
        var result = Directions.NONE;
        if (x > d)
        {
            result = Directions.RIGHT;
            best = MathF.Abs(x);
        }
        if (x < -d && MathF.Abs(x) > best)
        {
            result = Directions.LEFT;
            best = MathF.Abs(x);
        }
        if (y > d && MathF.Abs(y) > best)
        {
            result = Directions.UP;
            best = MathF.Abs(y);
        }
        if (y < -d && MathF.Abs(y) > best)
            result = Directions.DOWN;
        return result;
    }

    public override void StopSwiping()
    {
    }
}
