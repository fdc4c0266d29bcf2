namespace Mossgrove.Analytics;

/// <summary>One finished level attempt, filled by the level flow and read by the event-service back end.</summary>
[Serializable]
public sealed class LevelsAttemptAnalyticPayload
{
    public string AttemptId = NewAttemptId();
    public long StartTimestamp;
    public long EndTimestamp;
    public string Content = "";
    public string Difficulty = "";
    public string Outcome = "";
    public int CoinsUsed;
    public short ContinueUsed;
    public short StartingMoves;
    public short MovesLeft;
    public short StartingLives;
    public int StartCoinBalance;
    public LevelsAttemptAnalyticBoosterInfo BoosterInfo = new();
    public LevelsAttemptAnalyticPowerupInfo PowerupInfo = new();
    public LevelsAttemptAnalyticWinstreakInfo WinstreakInfo = new();

    /// <summary>A fresh 128-bit identifier in Base64 without its "=", "+" and "/" (at most 22 characters).</summary>
    private static string NewAttemptId() =>
        Convert.ToBase64String(Guid.NewGuid().ToByteArray()).Replace("=", "").Replace("+", "").Replace("/", "");
}

[Serializable]
public sealed class LevelsAttemptAnalyticBoosterInfo
{
    public short BoosterTNTUsed;
    public short BoosterRocketUsed;
    public short BoosterRainbowUsed;
    public short BoosterSuperRainbowUsed;
    public short InfiniteBoosterTNTActive;
    public short InfiniteBoosterRocketActive;
    public short InfiniteBoosterRainbowActive;
    public short InfiniteBoosterSuperRainbowActive;
    public int BoosterTNTInventory;
    public int BoosterRocketInventory;
    public int BoosterRainbowInventory;
}

[Serializable]
public sealed class LevelsAttemptAnalyticPowerupInfo
{
    public short PowerupHammerUsed;
    public short PowerupColumnSweepUsed;
    public short PowerupRowSweepUsed;
    public short PowerupShuffleUsed;
    public int PowerupHammerInventory;
    public int PowerupColumnSweepInventory;
    public int PowerupRowSweepInventory;
    public int PowerupShuffleInventory;
}

[Serializable]
public sealed class LevelsAttemptAnalyticWinstreakInfo
{
    public short WinstreakTNTActive;
    public short WinstreakRocketActive;
    public short WinstreakPropellerActive;
    public short WinstreakRainbowActive;
    public short BoosterSuperRainbowActive;
    public int Winstreak;
    public short FullBoost;
}
