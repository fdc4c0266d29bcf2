/*
 * Writes the caption once on waking and again whenever SetLevelText is called. It does not watch
 * progression, so a change to the completed count or the mode shows only after another call.
 */
using Mossgrove.Engine;

namespace Mossgrove.Progression;

/// <summary>The level button's caption: "Level 42", or the random-mode text once every designed level is won.</summary>
public sealed class SetNextLevelText : SceneActor
{
    internal Label? _levelNumber;
    internal string _levelPrefix = "Level";
    internal string _randomMode = "Random Level";

    protected override void Awake()
    {
        _levelNumber ??= GetComponent<Label>();
        SetLevelText();
    }

    public void SetLevelText()
    {
        if (!ProgressionHandler.HasInstance || _levelNumber == null)
            return;
        var handler = ProgressionHandler.Instance!;
        // The completed count doubles as the next level's zero-based index: 41 won reads "Level
        // 42".
        _levelNumber.Text = handler.IsInRandomMode(MossgroveProgressionHandler.GAME_MODE)
            ? _randomMode
            : _levelPrefix + " " + (handler.GetLevelsCompleted(MossgroveProgressionHandler.GAME_MODE) + 1);
    }

    public void Debug_SetLevelText()
    {
    }
}
