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
    private readonly InputField?[] _numBoosterInputFields = new InputField?[3];
    private readonly InputField?[] _infiniteBoosterTimeInputFields = new InputField?[3];
    private readonly InputField?[] _numPowerupInputFields = new InputField?[4];

    private ProgressionHandler? Progress => _progressionHandler;

    public void AddCoins()
    {
        if (DebugPage.Number(_numCoinsInputField) is { } n)
            Progress?.AddCurrency(CurrencyType.CURRENCY_1, n, DEBUG, "", "", 0, "", "");
    }

    public void ClearCoins() => Prefs.SetInt(ProgressionHandler.NUM_COINS, 0);

    public void AddStars()
    {
        if (DebugPage.Number(_numStarsInputField) is not { } n || Progress is not { } progress)
            return;
        progress.AddStars(progress.GetNumStars() + n > 0 ? n : 0, "");
    }

    public void ClearStars() => Prefs.SetInt(ProgressionHandler.NUM_STARS, 0);

    public void AddLives()
    {
        if (DebugPage.Number(_numLivesInputField) is { } n)
            Progress?.UpdateLives(n, "", DEBUG, "");
    }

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
        if (IdleGame.Instance is { } idle)
            idle.IncrementCurrency(Currency.CASH_GREEN, -idle.GetCurrencyValue(Currency.CASH_GREEN), "mainGame", DEBUG, false);
    }

    public void AddTokens()
    {
        if (DebugPage.Number(_tokensInputField) is { } n)
            Mossgrove.Events2.TokensManager.Instance?.AddTokens(n, DEBUG, "");
    }

    public void ClearTokens() => Mossgrove.Events2.TokensManager.Instance?.ClearTokens(DEBUG, "");

    public void AddBooster(int n) => AddItem(ProgressionHandler.NUM_BOOST, "Boost", n, _numBoosterInputFields[n - 1]);

    public void ClearBooster(int n) => ClearItem(ProgressionHandler.NUM_BOOST, "Boost", n);

    public void AddInfiniteBooster(int n) => AddInfinite(ProgressionHandler.INFINITE_BOOST_END_TIME + n, _infiniteBoosterTimeInputFields[n - 1]);

    public void StopInfiniteBooster(int n) => StopInfinite(ProgressionHandler.INFINITE_BOOST_END_TIME + n);

    public void AddPowerup(int n) => AddItem(ProgressionHandler.NUM_POWERUP, "Powerup", n, _numPowerupInputFields[n - 1]);

    public void ClearPowerup(int n) => ClearItem(ProgressionHandler.NUM_POWERUP, "Powerup", n);

    private static void AddItem(string keyPrefix, string kind, int n, InputField? field)
    {
        if (DebugPage.Number(field) is not { } add)
            return;
        var stored = Math.Max(0, Prefs.GetInt(keyPrefix + n, 0) + add);
        Prefs.SetInt(keyPrefix + n, stored);
        Log.Info("Add " + kind + n + ". Now have " + stored + " of " + kind + n);
    }

    private static void ClearItem(string keyPrefix, string kind, int n)
    {
        Prefs.SetInt(keyPrefix + n, 0);
        Log.Info(kind + n + " Cleared");
    }

    private void AddInfinite(string key, InputField? field)
    {
        if (DebugPage.Number(field) is { } minutes)
            Progress?.SetInfiniteEndTime(key, minutes, DEBUG, "", "");
    }

    // Takes the remaining minutes off the end time, and one more, so that the period is over now.
    private void StopInfinite(string key)
    {
        if (Progress is not { } progress)
            return;
        var minutes = (int)(Clock.UtcNow - progress.GetInfiniteEndTime(key)).TotalMinutes - 1;
        progress.SetInfiniteEndTime(key, minutes, DEBUG, "", "");
    }
}
