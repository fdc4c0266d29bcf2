namespace Mossgrove.RemoteConfig;

/// <summary>The first form of the move-count test: one rule for the listed levels (numbers from 1, -1 for all).</summary>
public class LevelOverrideInfo : ABTestCommonInfo
{
    public List<int> level = new();
    public int move_percent = 100;
    public int move_adjust;
}

/// <summary>One rule: the levels it covers (a list, or the span from..to) and how it changes their moves.</summary>
public class LevelOverrideDesc
{
    public int from;
    public int to;
    public List<int> level = new();
    public int move_percent;
    public int move_adjust;
}

/// <summary>The extended form: a list of rules.</summary>
public class LevelOverrideInfoEx : ABTestCommonInfo
{
    public string ex_version = "";
    public List<LevelOverrideDesc> _data = new();
}

/// <summary>The extended form 1.1.0, which also carries a balance version.</summary>
public class LevelOverrideInfoEx_2 : LevelOverrideInfoEx
{
    public int balance_version = 1;
}
