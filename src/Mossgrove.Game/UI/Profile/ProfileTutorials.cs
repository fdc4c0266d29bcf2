using Mossgrove.Progression;
using Mossgrove.Tutorial;

namespace Mossgrove.UI;

/// <summary>
/// The two tutorials that walk a new player through the profile screens. While one runs, the screens lead on from
/// one to the next and keep their close buttons off, so the tutorial cannot be left half way through.
/// </summary>
public static class ProfileTutorials
{
    /// <summary>True while the profile tutorial or its story-led variant is the running tutorial.</summary>
    public static bool IsRunning() =>
        TutorialManager.IsTutorialWithNameRunning(StatDescriptions.PROFILE_TUTORIAL)
        || TutorialManager.IsTutorialWithNameRunning(StatDescriptions.NARRATIVE_PROFILE_TUTORIAL);

    /// <summary>The close buttons stay off until the tutorial fails (its skip button counts), which gives them back.</summary>
    public static void HoldCloseButtons(BasePopupDialogController dialog, Action onFailure)
    {
        TutorialManager.Instance!.AddTutorialFailedListener(onFailure);
        dialog.DisableCloseButtons();
    }
}
