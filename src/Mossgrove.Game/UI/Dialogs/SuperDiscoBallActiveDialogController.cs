using Mossgrove.Core;

namespace Mossgrove.UI;

/// <summary>The notice that the super disco ball is now in play, with a fanfare.</summary>
public sealed partial class SuperDiscoBallActiveDialogController : BasePopupDialogController
{
    private string _sfx = "level_complete_dialog";

    public override void OpenDialog()
    {
        SoundManager.Instance?.Play(_sfx, false);
        base.OpenDialog();
    }
}
