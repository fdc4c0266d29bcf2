/*
 * Sets the next match-3 level from the cheat menu, switches random mode and resets stored
 * progress. The input field holds the level to play next while the handler stores how many are
 * completed, so the methods here convert between the two by one.
 */
using Mossgrove.Core;
using Mossgrove.Engine;
using Mossgrove.Progression;
using Mossgrove.UI;

namespace Mossgrove.Debug;

public sealed partial class MainMenuDebugSceneController
{
    private InputField? _match3LevelInputField;

    private static string GameMode => MossgroveProgressionHandler.GAME_MODE;

    private void ShowLevels()
    {
        if (Progress is not { } progress)
            return;
        SetText(_maxMatch3DebugLevelText, "Max Debug Level: " + progress.Debug_GetMaxLevel());
        // With 12 levels completed the field shows 13. The invariant culture keeps the digits
        // plain in each language.
        _match3LevelInputField?.SetTextWithoutNotify((progress.GetLevelsCompleted(GameMode) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Makes the typed level the next one played, held to the last level a developer may reach.</summary>
    public void SetMatch3Level()
    {
        if (DebugPage.Number(_match3LevelInputField) is not { } level || _progressionHandler is not { } progress)
            return;
        var max = progress.Debug_GetMaxLevel();
        if (level > max)
        {
            // The field is corrected as well, so that it shows what was really set: with a limit
            // of 50, typing 80 shows 50 and stores 49 completed.
            _match3LevelInputField!.SetTextWithoutNotify(max.ToString(System.Globalization.CultureInfo.InvariantCulture));
            progress.SetLevelsCompleted(max - 1);
        }
        else
        {
            // Level 1 stores 0 completed, and a typed 0 is held at 0 too.
            progress.SetLevelsCompleted(Math.Max(level - 1, 0));
        }
    }

    public void SetFinalMatch3Level()
    {
        if (_progressionHandler is not { } progress)
            return;
        // Takes the game mode's own last level, not the developer limit that SetMatch3Level keeps
        // to.
        var last = progress.GetMaxLevel(GameMode);
        progress.SetLevelsCompleted(last - 1);
        _match3LevelInputField?.SetTextWithoutNotify(last.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void EnableRandomMode() => Progress?.Debug_SetRandomModeEnabled(GameMode, true);

    public void DisableRandomMode() => Progress?.Debug_SetRandomModeEnabled(GameMode, false);

    /// <summary>Forgets everything the settings store holds and starts again from the title.</summary>
    public void ResetProgress()
    {
        // Emptied before the load, so that the title scene starts from the cleared store.
        Prefs.DeleteAll();
        LoadingManager.Instance?.LoadScene(nameof(ScenesInBuild.TitleScene), SceneLoadMode.Single, null, false);
    }

    public void ResetPlayerSurveyProgress()
    {
        _progressionHandler?.SetLastPlayerSurveySeen(-1, true);
        // The survey state belongs to this type of menu; with another menu, or none, only the
        // stored value changes.
        if (MainMenuMetaController.Instance is GRVMainMenuMetaController menu)
            menu.DebugSetUpdateStateToPlayerSurvey();
    }
}
