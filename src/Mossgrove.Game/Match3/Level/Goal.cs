namespace Mossgrove.Match3;

/// <summary>A goal type with a colour; its key names one count of <see cref="GoalsManager"/>.</summary>
public sealed class Goal
{
    public GoalsManager.GoalType GoalType;
    public PieceType ColorType;
    private string? _keyString;

    public Goal(GoalsManager.GoalType goalType, PieceType colorType)
    {
        GoalType = goalType;
        ColorType = colorType;
    }

    public string GetKeyString() => _keyString ??= GoalsManager.FormatKey(GoalType, ColorType);
}
