using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>One goal of a level. The stored names carry underscores because the level files were written that way.</summary>
public sealed class LevelGoal
{
    [Stored] private int _goalType;
    [Stored] private int _threshold;
    [Stored] private string _colorPieceType = "";
    [Stored] private List<SplitObstaclePieceGoalColorInfo> _splitObstaclePieceColorGoalInfos = new();

    public bool Completed;

    private uint _splitThresholdTotal;
    public GoalsManager.GoalType GoalType
    {
        get => (GoalsManager.GoalType)_goalType;
        set => _goalType = (int)value;
    }

    /// <summary>
    /// The count to reach. Split shares, when given, win over a stored total that disagrees with them; the
    /// correction is made once, with a warning.
    /// </summary>
    public int Threshold
    {
        get
        {
            if (_splitObstaclePieceColorGoalInfos.Count == 0 || _threshold == _splitThresholdTotal)
                return _threshold;
            foreach (var split in _splitObstaclePieceColorGoalInfos)
                _splitThresholdTotal += (uint)split.SplitThreshold;
            if (_threshold == _splitThresholdTotal)
                return _threshold;
            Log.Warning($"Threshold ({_threshold}) for LevelGoal {_goalType} is not equal to its SplitThresholdTotal ({_splitThresholdTotal}). Setting Threshold to the SplitThresholdTotal ({_splitThresholdTotal}).");
            _threshold = (int)_splitThresholdTotal;
            return _threshold;
        }
        set => _threshold = value;
    }
    public PieceType ColorPieceType
    {
        get => LevelConfigFile.GetPieceType(_colorPieceType);
        set => _colorPieceType = value.ToString();
    }
    public List<SplitObstaclePieceGoalColorInfo> SplitObstaclePieceColorGoalInfos => _splitObstaclePieceColorGoalInfos;

    /// <summary>The goal's type and threshold, its colour written as the member's name; no split entries, not completed.</summary>
    public LevelGoal DeepCopy() => new() { GoalType = GoalType, Threshold = Threshold, ColorPieceType = ColorPieceType };

    internal void Normalize() => _splitObstaclePieceColorGoalInfos ??= new();
}
