using Mossgrove.Engine;

namespace Mossgrove.Shop;

/// <summary>Asks for a check of pending web orders a moment after it appears, and whenever it goes.</summary>
public sealed class WebPaymentTransactionRetryHelper : SceneActor
{
    public float RecheckDelayInSeconds { get; set; } = 1f;

    protected override void Start()
    {
        if (RecheckDelayInSeconds <= 0)
            RecheckDelayInSeconds = 0.1f;
        Destroy(Node, RecheckDelayInSeconds);
    }

    protected override void OnDestroy() => WebPaymentHandler.RequestTransactionRecheck();
}
