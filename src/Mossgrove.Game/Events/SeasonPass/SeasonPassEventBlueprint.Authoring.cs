/*
 * Checks a pass definition, sums up its rewards as text, and fills definitions from code. Create
 * runs the caller's fill and then the load step; With, Monthly and Dressed change and return the
 * same instance, so they can be chained inside that fill. ForMonth turns a filled definition into
 * one month's pass and uses Wear for the look. The setters check nothing: a bad month or time
 * shows up only in ValidateChildItems or when the start is parsed.
 */
using System.Globalization;
using System.Text;

namespace Mossgrove.Events;

/// <summary>The authoring checks and summaries, and definitions made in code.</summary>
public sealed partial class SeasonPassEventBlueprint
{
    /// <summary>
    /// Puts back the last starting month and time that read when the new ones do not, then checks that every main
    /// step has free and paid rewards. The looping steps are not checked.
    /// </summary>
    public override string? ValidateChildItems()
    {
        var messages = new List<string>();
        if (!string.IsNullOrEmpty(_startingDate))
        {
            // The month needs two digits. A text that reads becomes the fallback for the next bad
            // one, and OnLoad fills an empty fallback with the current month, so a loaded
            // definition has one to return to.
            if (DateTime.TryParseExact(_startingDate, _dateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
                _lastStartingDate = _startingDate;
            else
            {
                _startingDate = _lastStartingDate;
                messages.Add("The starting date was invalid and has been reset to a previous value.");
            }
        }
        if (!string.IsNullOrEmpty(_startingTimeUTC))
        {
            // The format is a 12-hour one: 9:30 AM reads, while 21:30 is replaced by the last time
            // that read.
            if (DateTime.TryParseExact(_startingTimeUTC, _timeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
                _lastStartingTime = _startingTimeUTC;
            else
            {
                _startingTimeUTC = _lastStartingTime;
                messages.Add("The starting time was invalid and has been reset to a previous value.");
            }
        }
        var steps = SeasonPassEventSteps;
        if (steps.Length == 0)
        {
            messages.Add("This event has no steps!");
            return string.Join("\n", messages);
        }
        var text = new StringBuilder(string.Join("\n", messages));
        var first = true;
        for (var i = 0; i < steps.Length; i++)
        {
            var index = i.ToString(CultureInfo.InvariantCulture);
            // A null from Validate becomes empty text, so the length test below can tell a step
            // without problems from one to report.
            var problem = steps[i].Validate(index, null) ?? "";
            if (steps[i].VipStepRewards.Count == 0)
                problem += "\nThe paid reward at index [" + index + "] has no rewards!";
            if (problem.Length == 0)
                continue;
            text.Append(first ? "\nEvent steps:" : "\n").Append(problem);
            first = false;
        }
        return text.Length == 0 ? null : text.ToString();
    }

    public override string TabulateEventRewards()
    {
        var steps = SeasonPassEventSteps;
        if (steps.Length == 0)
            return "This event has no steps!";
        // Adds up the main steps only: goals of 10 and 20 print 30, whatever the looping steps ask
        // for.
        var text = new StringBuilder("Goal:\n").Append(steps.Sum(s => s.StepGoal)).Append(' ').Append(_eventGoal).Append("\n\n");
        text.Append("[REWARDS]\nStandard Rewards:");
        Totals(text, steps.SelectMany(s => s.StepRewards));
        text.Append("\n\nVIP Rewards:");
        Totals(text, steps.SelectMany(s => s.VipStepRewards));
        text.Append("\n\n[LOOPING REWARDS]\nStandard Rewards:");
        Totals(text, LoopingEventSteps.SelectMany(s => s.StepRewards));
        text.Append("\n\nVIP Rewards:");
        Totals(text, LoopingEventSteps.SelectMany(s => s.VipStepRewards));
        return text.ToString();
    }

    private static void Totals(StringBuilder text, IEnumerable<EventRewardParameter> rewards)
    {
        var totals = new List<(EventRewardType Type, int Quantity)>();
        foreach (var reward in rewards)
        {
            // Types keep the order they first appear in: A 5, B 1, A 3 prints A: 8, then B: 1. The
            // tuple is a value, so the new sum has to be written back by index.
            var i = totals.FindIndex(t => t.Type == reward.EventReward);
            if (i < 0)
                totals.Add((reward.EventReward, reward.RewardQuantity));
            else
                totals[i] = (reward.EventReward, totals[i].Quantity + reward.RewardQuantity);
        }
        foreach (var (type, quantity) in totals)
            text.Append('\n').Append(type).Append(": ").Append(quantity);
    }

    /// <summary>A definition made in code, as a shipped one is authored (tests and the shipped months).</summary>
    public static SeasonPassEventBlueprint Create(string id, Action<SeasonPassEventBlueprint>? fill = null)
    {
        var data = new SeasonPassEventBlueprint { Name = id };
        fill?.Invoke(data);
        // Comes after the fill because OnLoad looks at what is set: an event id still empty puts
        // the icon on the right in slot 0.
        data.OnLoad();
        return data;
    }

    /// <summary>Authoring access for definitions made in code.</summary>
    public SeasonPassEventBlueprint With(string goal, string subType, SeasonPassEventStepData[] steps, params SeasonPassEventStepData[] loopingSteps)
    {
        _eventGoal = goal;
        _eventSubType = subType;
        _eventSteps = steps;
        _loopingSteps = loopingSteps;
        return this;
    }

    public SeasonPassEventBlueprint Monthly(string startingDate, string startingTime, bool repeat)
    {
        // Both texts are stored unparsed; if either is empty, the start and end come from the base
        // class instead.
        _startingDate = startingDate;
        _startingTimeUTC = startingTime;
        _repeatMonthlyIndefinitely = repeat;
        return this;
    }

    /// <summary>Makes a shipped season one month's pass: its id, its month, its theme's look and the month's skins.</summary>
    public void ForMonth(string eventID, DateTime month, SeasonPassTheme theme, SeasonPassIdleSkinSkinningData[] idleSkins)
    {
        _eventID = eventID;
        Name = eventID;
        // _startingTimeUTC is not touched, so an hour set earlier through Monthly stays in force
        // for the monthly schedule.
        _startingDate = month.ToString(_dateFormat, CultureInfo.InvariantCulture);
        _startTimeUTC = month.ToString(DATETIME_FORMAT, CultureInfo.InvariantCulture);
        // For a month given as its first day at midnight, this is 23:59:59 on its last day, one
        // second before the next month begins.
        _endTimeUTC = month.AddMonths(1).AddSeconds(-1).ToString(DATETIME_FORMAT, CultureInfo.InvariantCulture);
        Wear(theme);
        _idleSkins = idleSkins;
    }

    /// <summary>The theme, and the header and hero that go with it.</summary>
    public void Wear(SeasonPassTheme theme)
    {
        _seasonPassTheme = theme.Option;
        _seasonPassHeaderBackground = theme.HeaderKey;
        _tutorialCharacterSpriteKey = theme.CharacterKey;
    }

    public SeasonPassEventBlueprint Dressed(SeasonPassThemeOption theme, string headerBackground, params SeasonPassIdleSkinSkinningData[]? idleSkins)
    {
        // Unlike Wear, this leaves the tutorial character's key as it was. Null skins are
        // accepted, and GetMiddleCharacterLocation reads them as none.
        _seasonPassTheme = theme;
        _seasonPassHeaderBackground = headerBackground;
        _idleSkins = idleSkins;
        return this;
    }
}
