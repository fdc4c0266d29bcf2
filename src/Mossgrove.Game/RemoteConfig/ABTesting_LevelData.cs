/*
 * Turns remote move-count rules into the moves a level starts with. MarkForRefresh raises a flag
 * on the single live instance, UpdateTest then fetches the text, and Read brings the three
 * accepted shapes to one rule list. AdjustMoveCount and GetBalanceVersion are static and read that
 * list through the instance, so they fall back to the default moves and to 0 while there is no
 * instance or no rules.
 */
using Mossgrove.Engine;

namespace Mossgrove.RemoteConfig;

/// <summary>
/// The level difficulty test: remote rules that change the move count of all levels or of listed ones by a
/// percentage and an offset, read from "LevelAdjustment-AB-Test" on the frame after a flag.
/// </summary>
public sealed partial class ABTesting_LevelData : ABTesting_Base
{
    public const string KEY = "LevelAdjustment-AB-Test";

    static ABTesting_LevelData() => Statics.Register(() => CurrentABTesting_LevelDataInstance = null);

    public static ABTesting_LevelData? CurrentABTesting_LevelDataInstance { get; private set; }

    public bool RefreshConfigData { get; private set; }

    /// <summary>The rules in use, latest-first; null when there are none.</summary>
    public LevelOverrideInfoEx_2? LevelOverrideData { get; private set; }

    /// <summary>
    /// Only raises the flag; without a live instance the call is lost, and the rules in use stay
    /// until the next UpdateTest.
    /// </summary>
    public static void MarkForRefresh()
    {
        if (CurrentABTesting_LevelDataInstance != null)
            CurrentABTesting_LevelDataInstance.RefreshConfigData = true;
    }

    protected override void Awake()
    {
        // The first instance wins; a later one removes itself before it can take over the static
        // reference.
        if (CurrentABTesting_LevelDataInstance != null && !ReferenceEquals(CurrentABTesting_LevelDataInstance, this))
        {
            Enabled = false;
            Destroy(Node);
            return;
        }
        CurrentABTesting_LevelDataInstance = this;
    }

    protected override void OnDestroy()
    {
        // A rejected duplicate is destroyed too, and must not clear the reference to the survivor.
        if (ReferenceEquals(CurrentABTesting_LevelDataInstance, this))
            CurrentABTesting_LevelDataInstance = null;
    }

    public override void UpdateTest()
    {
        if (!RefreshConfigData)
            return;
        // Both are reset before the read, so a failed or empty read leaves no rules instead of
        // outdated ones, and is not repeated each frame.
        LevelOverrideData = null;
        RefreshConfigData = false;
        string text;
        try
        {
            // A "{}" text parses as the first form with no listed levels, so its one rule matches
            // nothing, and its empty test name goes unreported.
            text = RemoteConfigHandler.GetJson(KEY, "{}", true);
        }
        catch (Exception e)
        {
            Log.Warning($"[RemoteConfig] {KEY} could not be read: {e.Message}");
            text = "";
        }
        if (string.IsNullOrEmpty(text))
            return;
        try
        {
            var settings = Read(text);
            // AdjustMoveCount takes the first match, so reversing lets the rule written last in
            // the JSON win where several cover a level.
            settings._data.Reverse();
            LevelOverrideData = settings;
            SendAB_Analytic(settings);
        }
        catch (FormatException e)
        {
            Log.Warning($"[RemoteConfig] {KEY} could not be read: {e.Message}");
        }
    }

    /// <summary>The settings of any of the three accepted shapes, rules still in JSON order.</summary>
    public static LevelOverrideInfoEx_2 Read(string text)
    {
        // The shape is picked by searching the raw text before parsing: no "ex_version" means the
        // single-rule form, and "1.1.0" selects the form with its own balance version.
        if (text.Contains("\"ex_version\"", StringComparison.Ordinal))
        {
            LevelOverrideInfoEx_2 settings;
            if (text.Contains("\"1.1.0\"", StringComparison.Ordinal))
                settings = PlainJson.FromJson<LevelOverrideInfoEx_2>(text) ?? new LevelOverrideInfoEx_2();
            else
            {
                var ex = PlainJson.FromJson<LevelOverrideInfoEx>(text) ?? new LevelOverrideInfoEx();
                settings = new LevelOverrideInfoEx_2
                {
                    test_name = ex.test_name,
                    test_group = ex.test_group,
                    ex_version = ex.ex_version,
                    _data = ex._data,
                    balance_version = 0,
                };
            }
            settings._data ??= new List<LevelOverrideDesc>();
            foreach (var rule in settings._data)
            {
                rule.level ??= new List<int>();
                // A span counts only when no levels are listed: from 3 to 5 becomes 3, 4, 5.
                // Negative numbers are skipped, so a span never produces the -1 that stands for
                // all levels.
                if (rule.level.Count == 0 && rule.to >= 0)
                {
                    for (var n = rule.from; n <= rule.to; n++)
                    {
                        if (n >= 0)
                            rule.level.Add(n);
                    }
                }
            }
            return settings;
        }
        var first = PlainJson.FromJson<LevelOverrideInfo>(text) ?? new LevelOverrideInfo();
        return new LevelOverrideInfoEx_2
        {
            test_name = first.test_name,
            test_group = first.test_group,
            ex_version = "1.0.0",
            balance_version = 0,
            _data =
            {
                new LevelOverrideDesc
                {
                    from = -1, to = -1, level = first.level ?? new List<int>(), move_percent = first.move_percent, move_adjust = first.move_adjust,
                },
            },
        };
    }

    /// <summary>The moves for the level with the zero-based index, whose file gives the default moves.</summary>
    public static int AdjustMoveCount(int LevelIndex, int DefaultMoveCount)
    {
        var rules = CurrentABTesting_LevelDataInstance == null ? null : CurrentABTesting_LevelDataInstance.LevelOverrideData?._data;
        if (rules is null)
            return DefaultMoveCount;
        // Rules number levels from 1, so index 9 looks for 10.
        var rule = rules.FirstOrDefault(r => r.level.Contains(-1) || r.level.Contains(LevelIndex + 1));
        if (rule is null)
            return DefaultMoveCount;
        // The percentage is rounded up before the offset is added: 90 percent of 25 is 22.5, so
        // 23, and an offset of -2 gives 21. The result never drops below 1 move.
        var moves = (int)MathF.Ceiling(rule.move_percent / 100f * DefaultMoveCount) + rule.move_adjust;
        return Math.Max(1, moves);
    }

    public static int GetBalanceVersion() =>
        CurrentABTesting_LevelDataInstance == null ? 0 : CurrentABTesting_LevelDataInstance.LevelOverrideData?.balance_version ?? 0;
}
