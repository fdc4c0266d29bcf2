using System.Collections;
using Mossgrove.Engine;

namespace Mossgrove.Match3;

/// <summary>The game's level-complete dialog: it can count up the event progress the level earned.</summary>
public sealed partial class GRVMLevelCompleteDialog : LevelCompleteDialog
{
    public const string LAST_GAME_EVENT_PROGRESS = "LAST_GAME_EVENT_PROGRESS";

    private Label? progressLabel;

    /// <summary>Counts the level's event progress up, doubled while the x2 boost runs.</summary>
    public void setRewardAmount(int amount, bool eventBoost2x)
    {
        if (progressLabel != null)
            StartRoutine(coCountup(eventBoost2x ? amount * 2 : amount));
    }

    public IEnumerator coCountup(int amount)
    {
        var t = 0f;
        yield return Wait.Seconds(0.5f);
        while (t < 1)
        {
            t = Maths.Clamp01(t + Clock.DeltaTime);
            progressLabel!.Text = Maths.Clamp((int)MathF.Ceiling(t * amount), 0, amount).ToString();
            yield return null;
        }
        progressLabel!.Text = amount.ToString();
    }
}
