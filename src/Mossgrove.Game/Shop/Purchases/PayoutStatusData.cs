using Mossgrove.Platform;
using Newtonsoft.Json;

namespace Mossgrove.Shop;

/// <summary>One payout of a recorded transaction and whether it has been credited.</summary>
public sealed class PayoutStatusData
{
    public PayoutStatusData(PayoutDefinition? payout)
        : this(payout, false)
    {
    }

    [JsonConstructor]
    public PayoutStatusData(PayoutDefinition? payout, bool paidOut)
    {
        Payout = payout;
        PaidOut = paidOut;
    }

    [JsonConverter(typeof(JSONConverterPayoutDefinition))]
    public PayoutDefinition? Payout { get; set; }

    public bool PaidOut { get; set; }
}
