namespace Mossgrove.Idle;

/// <summary>What one upgrade level of a business yields: an amount of a currency every so many hours.</summary>
public sealed class Reward
{
    public Currency CurrencyType;

    public int Amount;

    public float HoursPerSpawn = 1;
}
