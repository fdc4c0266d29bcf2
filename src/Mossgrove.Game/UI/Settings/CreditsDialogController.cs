namespace Mossgrove.UI;

/// <summary>Who made the game, opened from the settings page; it only shows and closes.</summary>
public sealed partial class CreditsDialogController : BasePopupDialogController
{
}
