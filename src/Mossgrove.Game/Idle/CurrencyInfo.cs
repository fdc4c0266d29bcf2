namespace Mossgrove.Idle;

/// <summary>How an idle currency is pictured and heard when collected.</summary>
public sealed class CurrencyInfo
{
    public Currency CurrencyType;

    /// <summary>Art name of the currency's icon.</summary>
    public string Icon = "";

    public string CollectSFX = "idle_collect_cash";
}
