/*
 * Backs the cheat menu's buttons that add or clear currencies, lives, tokens, boosters and
 * powerups, and that start or stop the infinite periods. The adding methods read a whole number
 * from their input field through DebugPage.Number and change nothing when there is none. Coins,
 * stars and lives are added through the progression handler, cash through the idle game and tokens
 * through their manager, while booster and powerup counts are written straight to Prefs. The
 * numbered methods only pass their number to shared helpers, which add it to a key prefix.
 */
using Mossgrove.Engine;
using Mossgrove.Events;
using Mossgrove.Idle;
using Mossgrove.Progression;

namespace Mossgrove.Debug;

public sealed partial class MainMenuDebugSceneController
{
    private const string DEBUG = "debug";

    private InputField? _numCoinsInputField;
    private InputField? _numStarsInputField;
    private InputField? _numLivesInputField;
    private InputField? _infiniteLivesTimeInputField;
    private InputField? _cashInputField;
    private InputField? _tokensInputField;
    private InputField? _numBooster1InputField;
    private InputField? _infiniteBooster1TimeInputField;
    private InputField? _numBooster2InputField;
    private InputField? _infiniteBooster2TimeInputField;
    private InputField? _numBooster3InputField;
    private InputField? _infiniteBooster3TimeInputField;
    private InputField? _numPowerup1InputField;
    private InputField? _numPowerup2InputField;
    private InputField? _numPowerup3InputField;
    private InputField? _numPowerup4InputField;

    /// <summary>
    /// Short name for the handler this controller holds. While it is null, the calls made through
    /// ?. are skipped.
    /// </summary>
    private ProgressionHandler? Progress => _progressionHandler;

    public void AddCoins()
    {
        if (DebugPage.Number(_numCoinsInputField) is { } n)
            Progress?.AddCurrency(CurrencyType.CURRENCY_1, n, DEBUG, "", "", 0, "", "");
    }

    /// <summary>
    /// Overwrites the stored count directly instead of passing a negative amount through the
    /// handler, so it works without one.
    /// </summary>
    public void ClearCoins() => Prefs.SetInt(ProgressionHandler.NUM_COINS, 0);

    public void AddStars()
    {
        if (DebugPage.Number(_numStarsInputField) is not { } n || Progress is not { } progress)
            return;
        // The number goes through only if the total stays above zero, otherwise 0 is added. With 5
        // stars, -3 is passed on, but -5 is not, since 5 - 5 is not above 0.
        progress.AddStars(progress.GetNumStars() + n > 0 ? n : 0, "");
    }

    public void ClearStars() => Prefs.SetInt(ProgressionHandler.NUM_STARS, 0);

    public void AddLives()
    {
        if (DebugPage.Number(_numLivesInputField) is { } n)
            Progress?.UpdateLives(n, "", DEBUG, "");
    }

    /// <summary>
    /// Lives change by a difference, so clearing takes off as many as there are: 4 lives give -4.
    /// When Progress is null, ?. skips the argument too, so GetNumLives is not reached.
    /// </summary>
    public void ClearLives() => Progress?.UpdateLives(-Progress.GetNumLives(), "", DEBUG, "");

    public void AddInfiniteLives() => AddInfinite(ProgressionHandler.INFINITE_LIVES_END_TIME, _infiniteLivesTimeInputField);

    public void StopInfiniteLives() => StopInfinite(ProgressionHandler.INFINITE_LIVES_END_TIME);

    public void AddCash()
    {
        if (DebugPage.Number(_cashInputField) is { } n)
            IdleGame.Instance?.IncrementCurrency(Currency.CASH_GREEN, n, "mainGame", DEBUG, false);
    }

    public void ClearCash()
    {
        // Cash too is cleared by a difference, the negative of the present value, so the change
        // still goes through the idle game.
        if (IdleGame.Instance is { } idle)
            idle.IncrementCurrency(Currency.CASH_GREEN, -idle.GetCurrencyValue(Currency.CASH_GREEN), "mainGame", DEBUG, false);
    }

    public void AddTokens()
    {
        if (DebugPage.Number(_tokensInputField) is { } n)
            Mossgrove.Events2.TokensManager.Instance?.AddTokens(n, DEBUG, "");
    }

    public void ClearTokens() => Mossgrove.Events2.TokensManager.Instance?.ClearTokens(DEBUG, "");

    public void AddBooster1() => AddBooster(1, _numBooster1InputField);

    public void AddBooster2() => AddBooster(2, _numBooster2InputField);

    public void AddBooster3() => AddBooster(3, _numBooster3InputField);

    public void ClearBooster1() => ClearBooster(1);

    public void ClearBooster2() => ClearBooster(2);

    public void ClearBooster3() => ClearBooster(3);

    /// <summary>
    /// Each booster has its own end time under the prefix plus its number. The matching stop method
    /// must build the same key, or it would end another booster's period.
    /// </summary>
    public void AddInfiniteBooster1() => AddInfinite(ProgressionHandler.INFINITE_BOOST_END_TIME + 1, _infiniteBooster1TimeInputField);

    public void AddInfiniteBooster2() => AddInfinite(ProgressionHandler.INFINITE_BOOST_END_TIME + 2, _infiniteBooster2TimeInputField);

    public void AddInfiniteBooster3() => AddInfinite(ProgressionHandler.INFINITE_BOOST_END_TIME + 3, _infiniteBooster3TimeInputField);

    public void StopInfiniteBooster1() => StopInfinite(ProgressionHandler.INFINITE_BOOST_END_TIME + 1);

    public void StopInfiniteBooster2() => StopInfinite(ProgressionHandler.INFINITE_BOOST_END_TIME + 2);

    public void StopInfiniteBooster3() => StopInfinite(ProgressionHandler.INFINITE_BOOST_END_TIME + 3);

    public void AddPowerup1() => AddPowerup(1, _numPowerup1InputField);

    public void AddPowerup2() => AddPowerup(2, _numPowerup2InputField);

    public void AddPowerup3() => AddPowerup(3, _numPowerup3InputField);

    public void AddPowerup4() => AddPowerup(4, _numPowerup4InputField);

    public void ClearPowerup1() => ClearPowerup(1);

    public void ClearPowerup2() => ClearPowerup(2);

    public void ClearPowerup3() => ClearPowerup(3);

    public void ClearPowerup4() => ClearPowerup(4);

    /// <summary>
    /// The two texts only shape the log line, as in "Add Boost1. Now have 5 of Boost1"; the key
    /// comes from the prefix and the number alone.
    /// </summary>
    private static void AddBooster(int n, InputField? field) => AddItem(ProgressionHandler.NUM_BOOST, "Add Boost", " of Boost", n, field);

    private static void ClearBooster(int n) => ClearItem(ProgressionHandler.NUM_BOOST, "Boost", n);

    private static void AddPowerup(int n, InputField? field) => AddItem(ProgressionHandler.NUM_POWERUP, "Add Powerup", " of Powerup", n, field);

    private static void ClearPowerup(int n) => ClearItem(ProgressionHandler.NUM_POWERUP, "Powerup", n);

    // The stored count moves by the field's number, never below none; a field without a whole number changes nothing.
    private static void AddItem(string keyPrefix, string added, string ofKind, int n, InputField? field)
    {
        if (DebugPage.Number(field) is not { } add)
            return;
        // With 2 stored, adding -5 gives -3, which is held at 0. A key not yet stored counts as 0.
        var stored = Math.Max(0, Prefs.GetInt(keyPrefix + n, 0) + add);
        Prefs.SetInt(keyPrefix + n, stored);
        Log.Info(added + n + ". Now have " + stored + ofKind + n);
    }

    private static void ClearItem(string keyPrefix, string kind, int n)
    {
        // Stores a 0 and keeps the key; AddItem reads that the same way as a missing one.
        Prefs.SetInt(keyPrefix + n, 0);
        Log.Info(kind + n + " Cleared");
    }

    private void AddInfinite(string key, InputField? field)
    {
        // The field is read as minutes, the same unit StopInfinite hands to SetInfiniteEndTime.
        if (DebugPage.Number(field) is { } minutes)
            Progress?.SetInfiniteEndTime(key, minutes, DEBUG, "", "");
    }

    // Takes the remaining minutes off the end time, and one more, so that the period is over now.
    private void StopInfinite(string key)
    {
        if (Progress is not { } progress)
            return;
        // Now minus the end time is negative while the period runs. With 10.5 minutes left, -10.5
        // is cut to -10 by the cast, and the extra minute makes -11; without it, half a minute
        // would remain.
        var minutes = (int)(Clock.UtcNow - progress.GetInfiniteEndTime(key)).TotalMinutes - 1;
        progress.SetInfiniteEndTime(key, minutes, DEBUG, "", "");
    }
}
