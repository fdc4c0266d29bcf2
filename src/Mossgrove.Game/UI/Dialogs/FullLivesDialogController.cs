using System.Globalization;
using Mossgrove.Engine;
using Mossgrove.Progression;

namespace Mossgrove.UI;

/// <summary>The lives counter's answer when there is nothing to refill: lives full, or unlimited for a while.</summary>
public sealed partial class FullLivesDialogController : BasePopupDialogController
{
    private SceneNode _fullLivesContentParent = null!;
    private SceneNode _infiniteLivesContentParent = null!;
    private Label _numFullLivesText = null!;

    public bool FullShown => _fullLivesContentParent.ActiveSelf;
    public bool InfiniteShown => _infiniteLivesContentParent.ActiveSelf;
    public string LivesText => _numFullLivesText.Text;

    public static bool InfiniteLivesRun(ProgressionHandler progression) =>
        progression.GetInfiniteEndTime(ProgressionHandler.INFINITE_LIVES_END_TIME) > Clock.UtcNow;

    /// <summary>Opens only when lives are full or unlimited; below the maximum the refill dialog answers instead.</summary>
    public void TryOpenDialogOnButtonPress()
    {
        if (Player.Progression is not { } progression)
            return;
        var infinite = InfiniteLivesRun(progression);
        var lives = progression.GetNumLives();
        if (!infinite && lives < progression.GetMaxLives())
            return;
        OpenDialog();
        _infiniteLivesContentParent.SetActive(infinite);
        _fullLivesContentParent.SetActive(!infinite);
        if (!infinite)
            _numFullLivesText.Text = lives.ToString(CultureInfo.InvariantCulture);
    }

    public override void CloseDialog()
    {
        HideDialog();
        MainMenuInputController.Instance?.EnableMainMenuInput();
    }
}
