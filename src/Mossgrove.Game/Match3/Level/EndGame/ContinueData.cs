namespace Mossgrove.Match3;

/// <summary>The price of one continue and the boosters it adds, by the number of continues already taken.</summary>
public sealed class ContinueData
{
    public int Cost;
    public List<ContinueBoosterInfo> BoostersToSpawn = new();
}

/// <summary>A booster a continue adds: "NUM_BOOST" + <see cref="NumKey"/> is raised by <see cref="Amount"/>.</summary>
public sealed class ContinueBoosterInfo
{
    public string Name = "";
    public int NumKey;
    public int Amount;
}
