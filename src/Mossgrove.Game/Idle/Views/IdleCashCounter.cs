using Mossgrove.Engine;

namespace Mossgrove.Idle;

/// <summary>The green cash the player can spend: what is stored less what is still flying to this counter.</summary>
public sealed class IdleCashCounter : SceneActor
{
    public Counter? Counter;

    protected override void Start()
    {
        if (Counter != null)
            Counter.SetImmediate(Shown());
    }

    protected override void Update()
    {
        var shown = Shown();
        if (Counter != null && Counter.Value != shown)
            Counter.Value = shown;
    }

    private static long Shown() => IdleGame.Instance?.GetCurrencyValue(Currency.CASH_GREEN) ?? 0;
}
