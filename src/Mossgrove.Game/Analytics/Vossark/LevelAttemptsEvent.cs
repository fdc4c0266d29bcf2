/*
 * Builds the event that sums up one attempt at a level: its times and outcome, the boosters and
 * power-ups used, the win-streak state, and the player's coins and stock. SendLevelsAttempt
 * unpacks its payload into the long Initialize call, which stores each argument in a field of the
 * same name. EventContent then copies the fields into a new map. A new value therefore has to be
 * added in four places: field, parameter with its assignment, map entry, and the call in the
 * platform class.
 */
namespace Mossgrove.Analytics;

public sealed class LevelAttemptsEvent : VossarkEventBase
{
    private string _attemptId = "";
    /// <summary>
    /// Both times are passed through as given, with no conversion or check that the end follows the
    /// start. They belong to the attempt and are separate from the timestamp that the event gets
    /// when it is logged.
    /// </summary>
    private long _startTimestamp;
    private long _endTimestamp;
    private string _content = "";
    private string _difficulty = "";
    private string _outcome = "";
    /// <summary>
    /// The short values are boxed as Int16 when they enter the map, so whatever reads the map has
    /// to accept that type as well as int and long.
    /// </summary>
    private short _boosterTNTUsed;
    private short _boosterRocketUsed;
    private short _boosterRainbowUsed;
    private short _boosterSuperRainbowUsed;
    /// <summary>
    /// The Active values are short numbers rather than bools, so they appear in the map as numbers
    /// and not as true or false.
    /// </summary>
    private short _infiniteBoosterTNTActive;
    private short _infiniteBoosterRocketActive;
    private short _infiniteBoosterRainbowActive;
    private short _infiniteBoosterSuperRainbowActive;
    private short _powerupHammerUsed;
    private short _powerupColumnSweepUsed;
    private short _powerupRowSweepUsed;
    private short _powerupShuffleUsed;
    /// <summary>
    /// This group is read from the payload's WinstreakInfo, not from its BoosterInfo.
    /// </summary>
    private short _winstreakTNTActive;
    private short _winstreakRocketActive;
    private short _winstreakPropellerActive;
    private short _winstreakRainbowActive;
    /// <summary>
    /// Also comes from WinstreakInfo, despite the booster prefix. It is separate from
    /// _boosterSuperRainbowUsed and _infiniteBoosterSuperRainbowActive, which come from
    /// BoosterInfo, and the three have their own keys.
    /// </summary>
    private short _boosterSuperRainbowActive;
    private int _coinsUsed;
    private short _continueUsed;
    private short _startingMoves;
    private short _movesLeft;
    private short _startingLives;
    /// <summary>
    /// The streak is an int, while _fullBoost next to it is a short; both are taken from
    /// WinstreakInfo.
    /// </summary>
    private int _winstreak;
    private short _fullBoost;
    private int _startCoinBalance;
    /// <summary>
    /// The inventory values are ints, unlike the short Used values. They cover three boosters and
    /// four power-ups; the super rainbow has no inventory entry.
    /// </summary>
    private int _boosterTNTInventory;
    private int _boosterRocketInventory;
    private int _boosterRainbowInventory;
    private int _powerupHammerInventory;
    private int _powerupColumnSweepInventory;
    private int _powerupRowSweepInventory;
    private int _powerupShuffleInventory;

    public override string EventName => "levelAttempts";

    /// <summary>
    /// The call is positional, with 38 arguments that include long runs of the same type. Swapping
    /// two shorts, or passing a short where an int is expected, compiles and silently files the
    /// value under the wrong key. An int passed for a short is the one kind of mix-up that the
    /// compiler rejects. Keep the order in step with the call in SendLevelsAttempt.
    /// </summary>
    public LevelAttemptsEvent Initialize(string attemptId, long startTimestamp, long endTimestamp, string content, string difficulty, string outcome, short boosterTNTUsed, short boosterRocketUsed, short boosterRainbowUsed, short boosterSuperRainbowUsed, short infiniteBoosterTNTActive, short infiniteBoosterRocketActive, short infiniteBoosterRainbowActive, short infiniteBoosterSuperRainbowActive, short powerupHammerUsed, short powerupColumnSweepUsed, short powerupRowSweepUsed, short powerupShuffleUsed, short winstreakTNTActive, short winstreakRocketActive, short winstreakPropellerActive, short winstreakRainbowActive, short boosterSuperRainbowActive, int coinsUsed, short continueUsed, short startingMoves, short movesLeft, short startingLives, int winstreak, short fullBoost, int startCoinBalance, int boosterTNTInventory, int boosterRocketInventory, int boosterRainbowInventory, int powerupHammerInventory, int powerupColumnSweepInventory, int powerupRowSweepInventory, int powerupShuffleInventory)
    {
        _attemptId = attemptId;
        _startTimestamp = startTimestamp;
        _endTimestamp = endTimestamp;
        _content = content;
        _difficulty = difficulty;
        _outcome = outcome;
        _boosterTNTUsed = boosterTNTUsed;
        _boosterRocketUsed = boosterRocketUsed;
        _boosterRainbowUsed = boosterRainbowUsed;
        _boosterSuperRainbowUsed = boosterSuperRainbowUsed;
        _infiniteBoosterTNTActive = infiniteBoosterTNTActive;
        _infiniteBoosterRocketActive = infiniteBoosterRocketActive;
        _infiniteBoosterRainbowActive = infiniteBoosterRainbowActive;
        _infiniteBoosterSuperRainbowActive = infiniteBoosterSuperRainbowActive;
        _powerupHammerUsed = powerupHammerUsed;
        _powerupColumnSweepUsed = powerupColumnSweepUsed;
        _powerupRowSweepUsed = powerupRowSweepUsed;
        _powerupShuffleUsed = powerupShuffleUsed;
        _winstreakTNTActive = winstreakTNTActive;
        _winstreakRocketActive = winstreakRocketActive;
        _winstreakPropellerActive = winstreakPropellerActive;
        _winstreakRainbowActive = winstreakRainbowActive;
        _boosterSuperRainbowActive = boosterSuperRainbowActive;
        _coinsUsed = coinsUsed;
        _continueUsed = continueUsed;
        _startingMoves = startingMoves;
        _movesLeft = movesLeft;
        _startingLives = startingLives;
        _winstreak = winstreak;
        _fullBoost = fullBoost;
        _startCoinBalance = startCoinBalance;
        _boosterTNTInventory = boosterTNTInventory;
        _boosterRocketInventory = boosterRocketInventory;
        _boosterRainbowInventory = boosterRainbowInventory;
        _powerupHammerInventory = powerupHammerInventory;
        _powerupColumnSweepInventory = powerupColumnSweepInventory;
        _powerupRowSweepInventory = powerupRowSweepInventory;
        _powerupShuffleInventory = powerupShuffleInventory;
        return this;
    }

    /// <summary>
    /// Each key is its field's name without the underscore, and each call builds a fresh map, so a
    /// caller may change the result without touching the event. The values are copied as they
    /// stand: a count of 0 is still sent as 0 and not left out.
    /// </summary>
    protected override Dictionary<string, object?> EventContent() => new(StringComparer.Ordinal)
    {
        ["attemptId"] = _attemptId,
        ["startTimestamp"] = _startTimestamp,
        ["endTimestamp"] = _endTimestamp,
        ["content"] = _content,
        ["difficulty"] = _difficulty,
        ["outcome"] = _outcome,
        ["boosterTNTUsed"] = _boosterTNTUsed,
        ["boosterRocketUsed"] = _boosterRocketUsed,
        ["boosterRainbowUsed"] = _boosterRainbowUsed,
        ["boosterSuperRainbowUsed"] = _boosterSuperRainbowUsed,
        ["infiniteBoosterTNTActive"] = _infiniteBoosterTNTActive,
        ["infiniteBoosterRocketActive"] = _infiniteBoosterRocketActive,
        ["infiniteBoosterRainbowActive"] = _infiniteBoosterRainbowActive,
        ["infiniteBoosterSuperRainbowActive"] = _infiniteBoosterSuperRainbowActive,
        ["powerupHammerUsed"] = _powerupHammerUsed,
        ["powerupColumnSweepUsed"] = _powerupColumnSweepUsed,
        ["powerupRowSweepUsed"] = _powerupRowSweepUsed,
        ["powerupShuffleUsed"] = _powerupShuffleUsed,
        ["winstreakTNTActive"] = _winstreakTNTActive,
        ["winstreakRocketActive"] = _winstreakRocketActive,
        ["winstreakPropellerActive"] = _winstreakPropellerActive,
        ["winstreakRainbowActive"] = _winstreakRainbowActive,
        ["boosterSuperRainbowActive"] = _boosterSuperRainbowActive,
        ["coinsUsed"] = _coinsUsed,
        ["continueUsed"] = _continueUsed,
        ["startingMoves"] = _startingMoves,
        ["movesLeft"] = _movesLeft,
        ["startingLives"] = _startingLives,
        ["winstreak"] = _winstreak,
        ["fullBoost"] = _fullBoost,
        ["startCoinBalance"] = _startCoinBalance,
        ["boosterTNTInventory"] = _boosterTNTInventory,
        ["boosterRocketInventory"] = _boosterRocketInventory,
        ["boosterRainbowInventory"] = _boosterRainbowInventory,
        ["powerupHammerInventory"] = _powerupHammerInventory,
        ["powerupColumnSweepInventory"] = _powerupColumnSweepInventory,
        ["powerupRowSweepInventory"] = _powerupRowSweepInventory,
        ["powerupShuffleInventory"] = _powerupShuffleInventory,
    };
}
