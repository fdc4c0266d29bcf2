namespace Mossgrove.UI;

/// <summary>The notice that a purchase needs the internet.</summary>
public sealed class IAPNoInternetDialogController : IAPStatusDialog
{
}
