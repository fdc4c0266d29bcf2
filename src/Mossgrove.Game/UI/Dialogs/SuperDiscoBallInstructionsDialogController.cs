using Mossgrove.Engine;
using Mossgrove.RemoteConfig;

namespace Mossgrove.UI;

/// <summary>How the super disco ball is earned: "in a row" when the wins must be consecutive.</summary>
public sealed partial class SuperDiscoBallInstructionsDialogController : BasePopupDialogController
{
    private Label _beat10LevelsText = null!;
    private string _beat10Levels = "super_disco_beat_10";
    private string _beat10LevelsConsecutive = "super_disco_beat_10_consecutive";

    public string Text => _beat10LevelsText.Text;

    /// <summary>The dialog this copy was opened over; while it shows, it keeps the menu's input.</summary>
    public BasePopupDialogController? Owner { get; set; }

    public override void OpenDialog()
    {
        _beat10LevelsText.Text = PopupKit.Text(SuperDiscoBallRemoteConfig.Current.winsMustBeConsecutive ? _beat10LevelsConsecutive : _beat10Levels);
        base.OpenDialog();
    }

    /// <summary>A copy made for one press goes once it is closed.</summary>
    public void CloseAndDestroy()
    {
        DestroyDialog(false);
        // The progress dialog it was opened from may still be showing and holding the menu's input.
        if (Owner == null || !Owner.IsDialogShowing)
            MainMenuInputController.Instance?.EnableMainMenuInput();
    }
}
