/*
 * Holds the facts of one level attempt as plain public fields, with boosters, powerups and win
 * streak in three nested objects. Creating a payload also creates its id: the field initialiser
 * calls NewAttemptId, which feeds the bytes of a new Guid to AttemptIdOf. Numbers start at zero
 * and nothing checks them, so whoever fills the record answers for their ranges.
 */
namespace Mossgrove.Analytics;

/// <summary>One finished level attempt, filled by the level flow and read by the event-service back end.</summary>
[Serializable]
public sealed class LevelsAttemptAnalyticPayload
{
    /// <summary>
    /// Runs once per instance, so reuse the same payload throughout an attempt; a second one would
    /// carry another id.
    /// </summary>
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
    /// <summary>
    /// The nested objects are created with the payload, so their fields can be set without a null
    /// check.
    /// </summary>
    public LevelsAttemptAnalyticBoosterInfo BoosterInfo = new();
    public LevelsAttemptAnalyticPowerupInfo PowerupInfo = new();
    public LevelsAttemptAnalyticWinstreakInfo WinstreakInfo = new();

    /// <summary>A fresh 128-bit identifier in Base64 without its "=", "+" and "/" (at most 22 characters).</summary>
    private static string NewAttemptId()
    {
        // Sixteen bytes is exactly the size of a Guid, so the write fits and its result need not
        // be tested.
        Span<byte> bytes = stackalloc byte[16];
        Guid.NewGuid().TryWriteBytes(bytes);
        return AttemptIdOf(bytes);
    }

    // Encoded here rather than by the framework's encoder, whose vectorised code is compiled at run time as the first
    // level starts, for these sixteen bytes.
    internal static string AttemptIdOf(ReadOnlySpan<byte> bytes)
    {
        const string Digits = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";
        var text = new System.Text.StringBuilder((bytes.Length + 2) / 3 * 4);
        void Put(int sextet)
        {
            // Dropped digits are not replaced, so the length varies and the text cannot be decoded
            // back into bytes.
            if (Digits[sextet] is not ('+' or '/'))
                text.Append(Digits[sextet]);
        }
        for (var i = 0; i < bytes.Length; i += 3)
        {
            var rest = bytes.Length - i;
            // Missing bytes count as zero. Bytes 77, 97, 110 give digits 19, 22, 5, 46, which is
            // "TWFu". Sixteen bytes make five full groups and one single byte: 5 * 4 + 2 = 22
            // digits.
            int b0 = bytes[i], b1 = rest > 1 ? bytes[i + 1] : 0, b2 = rest > 2 ? bytes[i + 2] : 0;
            Put(b0 >> 2);
            Put(((b0 & 3) << 4) | (b1 >> 4));
            if (rest > 1)
                Put(((b1 & 15) << 2) | (b2 >> 6));
            if (rest > 2)
                Put(b2 & 63);
        }
        return text.ToString();
    }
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
