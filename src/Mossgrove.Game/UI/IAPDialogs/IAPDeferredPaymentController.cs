namespace Mossgrove.UI;

/// <summary>The notice that the payment waits for approval and the items follow when it clears.</summary>
public sealed class IAPDeferredPaymentController : IAPStatusDialog
{
}
