namespace Mossgrove.Idle;

/// <summary>
/// The grove's businesses as authored: names, trades, rewards, slots and their skin options. The order of a slot's
/// options is stored in players' records (the selected option is its number), so options are only ever appended.
/// </summary>
public static partial class IdleMapContent
{
    public const string NameTable = "idle";

    public sealed record SkinEntry(string Name, string DisplayName, UI.NounType NounType, int Points);

    public sealed record SlotEntry(string Name, string DisplayName, float X, float Y, IReadOnlyList<SkinEntry> Skins);

    public sealed record BusinessEntry(string Name, string DisplayName, float X, float Y, IReadOnlyList<Reward> Rewards, IReadOnlyList<SlotEntry> Slots);
}
