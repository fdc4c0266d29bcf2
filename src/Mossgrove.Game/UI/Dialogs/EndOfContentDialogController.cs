namespace Mossgrove.UI;

/// <summary>Shown when the renovation game has no next area yet.</summary>
public sealed partial class EndOfContentDialogController : BasePopupDialogController
{
}
