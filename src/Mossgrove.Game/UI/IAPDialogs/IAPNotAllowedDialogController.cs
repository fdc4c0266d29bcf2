namespace Mossgrove.UI;

/// <summary>The notice that this account may not make the purchase.</summary>
public sealed class IAPNotAllowedDialogController : IAPStatusDialog
{
}
