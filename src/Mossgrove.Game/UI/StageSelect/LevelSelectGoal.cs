using Mossgrove.Engine;
using Mossgrove.Match3;

namespace Mossgrove.UI;

/// <summary>One goal of the next level on the stage select: its picture and its count.</summary>
public sealed partial class LevelSelectGoal : SceneActor
{
    private Image _image = null!;
    private Label _text = null!;

    public string CountText => _text.Text;

    public Sprite? Picture => _image.Sprite;

    public void Init(LevelGoal goal, Match3GameSettings? gameModeSettings)
    {
        _text.Text = goal.Threshold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var sprite = GetGoalSprite(gameModeSettings, goal.GoalType, goal.ColorPieceType);
        _image.Sprite = sprite;
        _image.Enabled = sprite != null;
    }

    /// <summary>The first picture of the settings' goal images whose goal type and piece type match; colourless goals look for NONE.</summary>
    public static Sprite? GetGoalSprite(Match3GameSettings? gameModeSettings, GoalsManager.GoalType goalType, Piece.PieceType colorType)
    {
        if (gameModeSettings is null)
            return null;
        if (GoalsManager.IsAlwaysColorlessGoal(goalType))
            colorType = Piece.PieceType.NONE;
        foreach (var image in gameModeSettings.GoalImages)
        {
            if (image._goalType != goalType)
                continue;
            foreach (var pair in image._coloredSprites)
                if (pair._pieceType == colorType)
                    return pair.Sprite;
        }
        return null;
    }
}
