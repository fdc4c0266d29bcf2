using Mossgrove.Core;
using Mossgrove.Progression;
using Mossgrove.Server;
using Mossgrove.Tutorial;

namespace Mossgrove.UI;

public sealed partial class GRVMainMenuMetaController
{
    /// <summary>
    /// The profile's introduction from its level on, for a player who has not made the profile their own (no name,
    /// no picture); one who never did either meets the mascot first. A server name with a blocked word counts as no
    /// name at all and is asked for again at any level.
    /// </summary>
    private bool TryRunProfileTutorial()
    {
        if (_tutorialManager == null || Progression is not MossgroveProgressionHandler progression)
            return false;
        var flagged = false;
        if (ProfanityValidator.Instance is { } filter && CloudServiceHandler.HasInstance
            && filter.HasProfanity(CloudServiceHandler.Instance!.GetUsername()))
        {
            progression.SetProfileNameSet(false);
            flagged = true;
        }
        if (!flagged && progression.GetLevelsCompleted(GAME_MODE) + 1 < StatDescriptions.PROFILE_TUTORIAL_LEVEL)
            return false;
        if (!_tutorialManager.HasRunnableTutorialWithName(StatDescriptions.PROFILE_TUTORIAL, TutorialStartType.HOOK, null, true))
            return false;
        var profile = progression.GetProfileStatData();
        var noAvatar = string.IsNullOrEmpty(profile.AvatarName) || profile.AvatarName == "NONE";
        string? chosen = null;
        if (!profile.NameSet && noAvatar
            && _tutorialManager.HasRunnableTutorialWithName(StatDescriptions.NARRATIVE_PROFILE_TUTORIAL, TutorialStartType.HOOK, null, true))
            chosen = StatDescriptions.NARRATIVE_PROFILE_TUTORIAL;
        else if (flagged || !profile.NameSet || noAvatar)
            chosen = StatDescriptions.PROFILE_TUTORIAL;
        if (chosen == null)
            return false;
        _tutorialToRun = chosen;
        MainMenuInputController.Instance?.DisableMainMenuInput();
        return true;
    }
}
